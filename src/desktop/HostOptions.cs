namespace Quillvane.PelloranGame.Desktop;

/// <summary>How the game was asked to run, from the command line.</summary>
public sealed record HostOptions
{
    public required string DataDirectory { get; init; }
    public required string CloudDirectory { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seconds of game time after which the game leaves as a player closing the window would.</summary>
    public float? QuitAfter { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Language { get; init; } = "";
    public bool Offline { get; init; }
    /// <summary>The digit keys set the time scale.</summary>
    public bool Debug { get; init; }

    /// <summary>"$XDG_DATA_HOME/Pelloran", or "~/.local/share/Pelloran" where that is unset.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "Pelloran");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Pelloran");
    }

    /// <summary>Reads "WxH", such as "1280x720".</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
