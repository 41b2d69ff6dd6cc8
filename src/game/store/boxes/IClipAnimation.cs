namespace Quillvane.PelloranGame.Store.Boxes;

/// <summary>Plays named clips on an object's model (a box's flaps: "Open" and "Close").</summary>
public interface IClipAnimation
{
    void Play(string clip);
}
