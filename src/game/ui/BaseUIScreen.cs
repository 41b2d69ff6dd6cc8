using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI;

/// <summary>
/// Every screen, panel and dialog of the game: a component that wraps the view on its own node, with an animated
/// show and hide and its own canvas.
/// </summary>
public class BaseUIScreen : Component
{
    View? view;

    public View View => view ??= GetComponent<View>() ?? throw new InvalidOperationException($"{Node.Name} has no view");

    /// <summary>The creation step: caches the view. Overrides call the base first.</summary>
    protected override void Awake() => view = GetComponent<View>();

    // The view activates the node itself: activated first, a hidden view would count as shown already and skip its
    // entrance.
    public virtual void Show() => View.Show();

    public virtual void Hide() => View.Hide();

    /// <summary>True while the view is showing or shown.</summary>
    public bool IsVisible() => View.IsShowing || View.IsVisible;

    /// <summary>Switches the drawing of the screen on or off without changing whether it counts as shown.</summary>
    public void SetCanvasEnabled(bool enabled) => View.SetCanvasEnabled(enabled);
}
