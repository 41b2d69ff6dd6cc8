namespace Quillvane.PelloranGame.Playtest.Session;

public sealed record PlaytestOptions(bool Watch, string? ShotsDir, string? DataDir, int Seed, string Language = "en")
{
    /// <summary>Where what the run plays is recorded, mixed, when asked.</summary>
    public SoundTape? Tape { get; init; }

    /// <summary>The watched window's size; headless players keep 1280x720.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
}
