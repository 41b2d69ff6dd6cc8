using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models.Store;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>Daylight over the street, a pale sky with haze down the road, and the warm ceiling lamps inside.</summary>
public static class StoreLighting
{
    static readonly Vector3 LampColour = new(1.0f, 0.8f, 0.55f);
    const float LampRange = 6.5f;

    public static LightingRig Rig()
    {
        var rig = new LightingRig
        {
            Lighting = SceneLighting.Default with
            {
                // Late morning, the sun over the street's far side and shining in at the windows.
                SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.75f, 0.35f)),
                SunColour = new Vector3(1.0f, 0.94f, 0.82f),
                SkyAmbient = new Vector3(0.58f, 0.62f, 0.68f),
                GroundAmbient = new Vector3(0.42f, 0.36f, 0.3f),
                FogStart = 25f,
                FogEnd = 110f,
            },
        };
        foreach (var lamp in StoreLayout.Lamps) rig.Lamps.Add(Lamp(lamp));
        return rig;
    }

    /// <summary>The light of a pendant lamp hung from the ceiling at <paramref name="ceilingPoint"/>.</summary>
    public static PointLight Lamp(Vector3 ceilingPoint) =>
        new() { Position = ceilingPoint - new Vector3(0, PendantLamp.BulbDrop, 0), Colour = LampColour, Range = LampRange };
}
