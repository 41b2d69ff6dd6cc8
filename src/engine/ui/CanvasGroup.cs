using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// Alpha and pointer settings for a whole subtree; alpha multiplies down the tree. A subtree that is wholly
/// transparent, not interactable or not blocking lets the pointer through to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
