namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>The game core's side of the store computer: it locks the world's interaction and opens the shop screen.</summary>
public interface IComputerOpener
{
    void OpenComputer();
}
