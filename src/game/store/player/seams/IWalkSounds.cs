namespace Quillvane.PelloranGame.Store.Player.Seams;

/// <summary>The footstep the body plays once a head bob.</summary>
public interface IWalkSounds
{
    void PlayWalkEffect();
}
