namespace Quillvane.PelloranGame.Store.Hub;

// The two scene lights follow the opening hours: full day for the first half, then a linear fade to dark and warm.
public sealed partial class Environment
{
    /// <summary>A change of the day fraction at most this large leaves the lights as they are.</summary>
    const float LightStep = 0.01f;

    public IStoreLight? MainLight { get; set; }
    public IStoreLight? SecondLight { get; set; }
    public float dayLightTemp { get; set; } = 5000f;
    public float nightLightTemp { get; set; } = 3000f;
    public float dayLightIntense { get; set; } = 3f;
    public float secondLightIntense { get; set; } = 2f;
    /// <summary>The day fraction last applied to the lights.</summary>
    public float floatLastTime { get; private set; }

    /// <summary>Sets the lights for the fraction of the opening hours passed (1 at night).</summary>
    public void UpdateToTime(float dayFactor)
    {
        if (MathF.Abs(dayFactor - floatLastTime) <= LightStep) return;
        floatLastTime = dayFactor;
        float f = Math.Clamp((dayFactor - 0.5f) * 2f, 0f, 1f);
        if (MainLight != null)
        {
            MainLight.ColorTemperature = dayLightTemp + f * (nightLightTemp - dayLightTemp);
            MainLight.Intensity = dayLightIntense * (1f - f);
        }
        if (SecondLight != null) SecondLight.Intensity = secondLightIntense * (1f - f);
    }
}
