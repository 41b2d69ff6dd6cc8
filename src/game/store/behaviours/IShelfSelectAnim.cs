namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>The animation a shelf plays when it is picked (forward) and let go (back).</summary>
public interface IShelfSelectAnim
{
    void PlayForward();
    void PlayBack();
}
