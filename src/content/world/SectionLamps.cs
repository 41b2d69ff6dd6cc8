using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The ceiling lamps' light of a part of the building that is switched on later: it joins the scene's lamps while the
/// part is shown, so that rooms not yet built light nothing.
/// </summary>
public sealed class SectionLamps : Component
{
    public required Vector3[] Positions { get; init; }
    LightingRig? rig;

    protected override void OnEnable()
    {
        rig = World.Find<LightingRig>();
        if (rig == null) return;
        foreach (var p in Positions) rig.Lamps.Add(StoreLighting.Lamp(p));
    }

    protected override void OnDisable()
    {
        if (rig == null) return;
        foreach (var p in Positions) rig.Lamps.Remove(StoreLighting.Lamp(p));
        rig = null;
    }
}
