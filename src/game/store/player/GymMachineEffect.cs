using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Store.Player;

public enum GymMachineEffectType { Dirty = 0, Broke = 1 }

/// <summary>The look of a machine that is dirty or broken: objects shown and particle effects played together.</summary>
public sealed class GymMachineEffect
{
    public GymMachineEffectType Type;
    public List<Node> objects = new();
    public List<IParticleEffect> particleSystems = new();

    public void SetEffectActive(bool value)
    {
        foreach (var o in objects) o.SetActive(value);
        foreach (var p in particleSystems)
        {
            if (value) p.Play();
            else p.Stop();
        }
    }
}
