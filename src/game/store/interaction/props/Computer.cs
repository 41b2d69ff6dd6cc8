using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Interaction.Props;

/// <summary>The store computer: using it opens the shop screen, with the world's interaction locked meanwhile.</summary>
public sealed class Computer : Interactable
{
    /// <summary>The game core's side of opening the computer.</summary>
    public IComputerOpener? Opener { get; set; }

    public override void OnInteractionAction(InteractionSystem context) => Opener?.OpenComputer();
}
