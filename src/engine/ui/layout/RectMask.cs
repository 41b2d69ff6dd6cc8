using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// Clips what its node's children draw to the node's box, and lets the pointer reach them only inside it: the window
/// of a list that scrolls. The node's own graphics are not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
