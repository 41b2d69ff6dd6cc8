namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>A shelf that goods from a held box can be put on; the shelves themselves come with the store's furniture.</summary>
public interface IShelf;
