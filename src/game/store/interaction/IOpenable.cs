namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>Something the player can open and close while holding it, such as a box.</summary>
public interface IOpenable
{
    void Open();
    void Close();
    bool IsOpened();
}
