namespace Quillvane.PelloranGame.Store.Player.Seams;

/// <summary>A particle effect that a tool or a machine starts and stops.</summary>
public interface IParticleEffect
{
    void Play();
    void Stop();
}
