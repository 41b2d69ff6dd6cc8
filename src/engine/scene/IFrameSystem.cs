using Quillvane.Engine.Rendering;

namespace Quillvane.Engine.Scene;

/// <summary>An engine system with its own slots in the frame: physics steps, layout and drawing.</summary>
public interface IFrameSystem
{
    /// <summary>Systems run in ascending order within each slot.</summary>
    int Order { get; }
    void FixedStep(float step) { }
    void Layout() { }
    void Draw(DrawList list) { }
}
