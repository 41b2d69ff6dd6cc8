using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>
/// A drawing surface for the interface tree under its node. Root canvases (and nested ones that
/// <see cref="OverrideSorting"/>) are drawn in ascending <see cref="SortOrder"/>, so the highest lies on top and wins
/// the ray test; a nested canvas without it draws in its parent's turn. Switching <see cref="DrawingEnabled"/> off
/// hides the tree from the eye and the pointer without changing whether its screens count as shown.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool OverrideSorting { get; set; }
    public bool DrawingEnabled { get; set; } = true;

    internal int Sequence;
    UiSystem? system;

    /// <summary>True when this canvas is drawn in a turn of its own rather than within an ancestor canvas.</summary>
    internal bool IsSortingRoot => OverrideSorting || Node.Parent?.GetComponentInParent<Canvas>() == null;

    protected override void OnEnable()
    {
        system = UiSystem.Of(World);
        system.Register(this);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
    }
}
