/*
 * Ties a particle effect to tool use; the base class calls StopUseAnimation on enable, so showing
 * the tool also stops the effect.
 */
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Store.Player.Tools;

/// <summary>The cleaning spray: in use, it sprays.</summary>
public sealed class SprayTool : PlayerTool
{
    public IParticleEffect? particleSystem;

    public override void StartUseAnimation() => particleSystem?.Play();
    public override void StopUseAnimation() => particleSystem?.Stop();
}
