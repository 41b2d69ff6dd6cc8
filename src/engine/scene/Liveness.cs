namespace Quillvane.Engine.Scene;

public static class Liveness
{
    /// <summary>
    /// A reference to a destroyed component or node reads as none: use this wherever the game asks
    /// "is there one?" of something that may have been destroyed.
    /// </summary>
    public static bool Exists(this Component? component) => component != null && component.IsAlive;

    public static bool Exists(this Node? node) => node != null && node.IsAlive;
}
