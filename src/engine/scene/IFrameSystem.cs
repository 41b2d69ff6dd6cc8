using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Scene;

/// <summary>An engine system with its own slots in the frame: physics steps, layout, the frame's end and drawing.</summary>
public interface IFrameSystem
{
    /// <summary>Systems run in ascending order within each slot.</summary>
    int Order { get; }
    void FixedStep(float step) { }
    void Layout() { }
    /// <summary>
    /// The frame's last work, done whether or not anything draws it: what a headless run reads too (the screens' laid-out
    /// texts, the sound commands) goes into <paramref name="list"/> here.
    /// </summary>
    void EndFrame(DrawList list) { }
    /// <summary>Records the rest of what the frame shows; called only for a frame whose draw list is read.</summary>
    void Draw(DrawList list) { }
}
