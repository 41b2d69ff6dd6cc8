namespace Quillvane.Engine.Hosting;

/// <summary>What the host hands the world: time, wall clock, randomness, files and logging.</summary>
public sealed class HostServices
{
    public required TimeProvider Clock { get; init; }
    public required ILog Log { get; init; }
    public required IFileStore Files { get; init; }
    public int Seed { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Language asked for on the command line; empty lets the game choose.</summary>
    public string Language { get; init; } = "";
    /// <summary>Whether the host draws to a display; the world runs the same either way.</summary>
    public bool Headless { get; init; }
    /// <summary>Started for debugging: developer shortcuts are on.</summary>
    public bool Debug { get; init; }
}
