using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models.Store;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Daylight over the street, a pale sky with haze down the road, and the warm ceiling lamps inside. The figures are
/// balanced so that a surface lands near its palette colour where a player sees it most: the pavement and the road in
/// the sun, and inside, under the roof, the floor, walls and beams in the sky's light through the windows with the lamps.
/// </summary>
public static class StoreLighting
{
    static readonly Vector3 LampColour = new Vector3(1.0f, 0.9f, 0.74f) * 0.3f;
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
                SkyAmbient = new Vector3(0.62f, 0.65f, 0.7f),
                // Light thrown back up by the pale floors and pavement.
                GroundAmbient = new Vector3(0.95f, 0.88f, 0.78f),
                FogStart = 25f,
                FogEnd = 110f,
                // The roof keeps the sun off the store but for a little through the shop windows.
                SunUnderRoof = 0.15f,
                // Sun and sky on a surface facing up add to about 1.35: this brings it back to its own colour.
                Exposure = 0.74f,
            },
        };
        foreach (var lamp in StoreLayout.Lamps) rig.Lamps.Add(Lamp(lamp));
        return rig;
    }

    /// <summary>The light of a pendant lamp hung from the ceiling at <paramref name="ceilingPoint"/>.</summary>
    public static PointLight Lamp(Vector3 ceilingPoint) =>
        new() { Position = ceilingPoint - new Vector3(0, PendantLamp.BulbDrop, 0), Colour = LampColour, Range = LampRange };
}
