namespace Quillvane.PelloranGame.Store.Shelves;

/// <summary>A shelf's own highlight movement, played forward as it becomes the focus and back as it stops being it.</summary>
public interface IShelfSelectAnim
{
    void PlayForward();
    void PlayBack();
}
