using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Store.Boxes;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>A carton's two clips: "Open" folds its flaps out, "Close" folds them shut, each over half a second.</summary>
public sealed class FlapClips : Component, IClipAnimation
{
    public const float ClipSeconds = 0.5f;

    public void Play(string clip)
    {
        if (GetComponent<BoxFlaps>() is not { } flaps) return;
        float to = clip == CardboxGeneral.OpenClip ? 1f : 0f;
        World.Tweens.Kill(this);
        World.Tweens.To(() => flaps.Openness, flaps.SetOpen, to, ClipSeconds, this);
    }
}
