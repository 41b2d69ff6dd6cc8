using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>The player's own sounds: picking up, throwing, opening, setting down.</summary>
public interface IPlayerEffects
{
    void PlayEffect(PlayerEffect effect);
}
