using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

/// <summary>One interface element under a screen point, topmost first.</summary>
public readonly record struct UiHit(Node Node, int Layer);

/// <summary>Interface ray tests: which interface elements lie under a screen point (pixels from the bottom left).</summary>
public interface IUiRaycaster
{
    void RaycastAll(Vector2 screenPoint, List<UiHit> hits);
}
