using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Store.Hub;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The scene's sun as the hub's main light: its colour follows the temperature (white-gold by day, amber towards
/// evening) and its brightness the intensity, measured against the day's.
/// </summary>
public sealed class SunLight(LightingRig rig, float dayIntensity) : IStoreLight
{
    readonly Vector3 dayColour = rig.Lighting.SunColour;
    readonly float dayIntensity = dayIntensity;
    float temperature = 5000f;
    float intensity = dayIntensity;

    public float ColorTemperature
    {
        get => temperature;
        set { temperature = value; Apply(); }
    }

    public float Intensity
    {
        get => intensity;
        set { intensity = value; Apply(); }
    }

    void Apply()
    {
        // 3000 K is a warm amber, 5000 K the rig's own daylight.
        float t = Math.Clamp((temperature - 3000f) / 2000f, 0f, 1f);
        var tint = Vector3.Lerp(new Vector3(1f, 0.72f, 0.45f), Vector3.One, t);
        rig.Lighting.SunColour = dayColour * tint * (intensity / dayIntensity);
    }
}

/// <summary>
/// The sky as the hub's second light: its light from above and from the ground dims with the intensity, against the
/// day's, and the sky and the haze go from day through a warm dusk at the horizon to a deep evening blue.
/// </summary>
public sealed class SkyLight(LightingRig rig, float dayIntensity) : IStoreLight
{
    static readonly Rgba DuskHorizon = Rgba.Hex("#F2A66B"), NightTop = Rgba.Hex("#16213A"), NightHorizon = Rgba.Hex("#34365A");

    readonly SceneLighting day = rig.Lighting;
    readonly float dayIntensity = dayIntensity;
    float intensity = dayIntensity;

    public float ColorTemperature { get; set; } = 5000f;

    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = value;
            float lit = Math.Clamp(intensity / dayIntensity, 0f, 1f);
            float dark = 1f - lit;
            var l = rig.Lighting;
            // The sky never goes wholly black: the ceiling lamps and the street keep the room readable.
            l.SkyAmbient = day.SkyAmbient * MathF.Max(0.25f, lit);
            l.GroundAmbient = day.GroundAmbient * MathF.Max(0.35f, lit);
            l.SkyTop = Rgba.Lerp(day.SkyTop, NightTop, dark);
            // The horizon glows warm while the sun goes down, then darkens with the rest of the sky.
            l.SkyHorizon = dark < 0.5f
                ? Rgba.Lerp(day.SkyHorizon, DuskHorizon, dark * 2f)
                : Rgba.Lerp(DuskHorizon, NightHorizon, dark * 2f - 1f);
            l.FogColour = l.SkyHorizon;
            rig.Lighting = l;
        }
    }
}
