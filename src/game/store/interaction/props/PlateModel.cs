using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Interaction.Props;

/// <summary>One face of the open/closed sign: it grows into view or folds flat out of it.</summary>
public sealed class PlateModel : Component
{
    const float Duration = 0.3f;

    /// <summary>What the highlight outlines while this face shows.</summary>
    public MeshRenderer? toOutline { get; set; }

    public void Show() => Transform.DoScale(Vector3.One, Duration);
    public void Hide() => Transform.DoScale(new Vector3(0, 1, 0), Duration);
}
