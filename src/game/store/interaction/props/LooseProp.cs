namespace Quillvane.PelloranGame.Store.Interaction.Props;

/// <summary>Something to pick up, carry and throw, with nothing else to do: an empty box lying about the store.</summary>
public sealed class LooseProp : GrabbedObject;
