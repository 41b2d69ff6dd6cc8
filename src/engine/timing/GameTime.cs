namespace Quillvane.Engine.Timing;

/// <summary>
/// Game time of the running world. Scaled time stops with <see cref="TimeScale"/> 0; unscaled time does not.
/// The clocks are doubles: a float of seconds has steps of 4 ms after ten hours and would swallow short frames whole.
/// A frame's own step is small, so it stays a float.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame the simulation takes in one go, so a stall does not become a leap.</summary>
    public const float MaxDelta = 0.1f;

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// Seconds since the app started, real time (what "seconds since start" means in logs and rules), as the float
    /// the rules keep; differences of long spans are better taken from <see cref="UnscaledTime"/>.
    /// </summary>
    public float RealtimeSinceStartup => (float)UnscaledTime;

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxDelta);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
