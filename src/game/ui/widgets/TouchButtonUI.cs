using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Widgets;

/// <summary>
/// An on-screen control that is held rather than clicked: it reads as touched from the press until the release,
/// wherever the pointer is let go, since the interface sends the release to whatever took the press.
/// </summary>
public sealed class TouchButtonUI : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool IsTouched { get; private set; }

    public void OnPointerDown(PointerEventData e) => IsTouched = true;
    public void OnPointerUp(PointerEventData e) => IsTouched = false;

    // A control taken away while held would otherwise read as held when it comes back.
    protected override void OnDisable() => IsTouched = false;
}
