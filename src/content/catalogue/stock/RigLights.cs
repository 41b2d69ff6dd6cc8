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

/// <summary>The sky's light from above as the hub's second light: it dims with the intensity, against the day's.</summary>
public sealed class SkyLight(LightingRig rig, float dayIntensity) : IStoreLight
{
    readonly Vector3 dayAmbient = rig.Lighting.SkyAmbient;
    readonly float dayIntensity = dayIntensity;
    float intensity = dayIntensity;

    public float ColorTemperature { get; set; } = 5000f;

    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = value;
            // The sky never goes wholly black: the ceiling lamps and the street keep the room readable.
            rig.Lighting.SkyAmbient = dayAmbient * MathF.Max(0.25f, intensity / dayIntensity);
        }
    }
}
