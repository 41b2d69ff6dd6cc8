/*
 * Turns the program's arguments into a HostOptions and hands it to the caller's run function. The
 * option objects are static and shared: the static constructor adds their checks, Build registers
 * them on the root command, and Bind looks up each parsed value by the same object. An option left
 * out of Build's list would therefore never be read from the command line.
 */
using System.CommandLine;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>The game's command line: its options, their checks and their defaults.</summary>
public static class CommandLine
{
    static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for saves, preferences and the cloud stand-in (default $XDG_DATA_HOME/Pelloran, else ~/.local/share/Pelloran)",
        HelpName = "DIR",
    };
    static readonly Option<bool> Headless = new("--headless") { Description = "Run the same world with no window" };
    static readonly Option<float?> QuitAfter = new("--quit-after")
    {
        Description = "Leave after this many seconds of game time, as a player closing the window would",
        HelpName = "SECONDS",
    };
    static readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's randomness (default: from the clock)", HelpName = "N" };
    static readonly Option<string> Size = new("--size")
    {
        Description = "Window size in pixels", HelpName = "WxH", DefaultValueFactory = _ => "1280x720",
    };
    static readonly Option<string?> Language = new("--language") { Description = "Language code, such as en or ja", HelpName = "CODE" };
    static readonly Option<string?> CloudDir = new("--cloud-dir")
    {
        Description = "Folder of the cloud stand-in (default cloud/ inside the data folder)", HelpName = "DIR",
    };
    static readonly Option<bool> Offline = new("--offline") { Description = "Behave as if the network cannot be reached" };
    static readonly Option<bool> Debug = new("--debug") { Description = "The digit keys set the time scale: 1 to 9 times, 0 ten times" };

    static CommandLine()
    {
        // A size that cannot be parsed becomes a parse error here, so the command's action does
        // not run and Bind can ignore TryParseSize's result.
        Size.Validators.Add(r =>
        {
            if (!HostOptions.TryParseSize(r.GetValueOrDefault<string>() ?? "", out _, out _))
                r.AddError("--size takes WxH, such as 1280x720");
        });
        QuitAfter.Validators.Add(r =>
        {
            // An omitted option is null and passes, as does 0; -1 is refused. NaN needs its own
            // case because NaN < 0 is false.
            if (r.GetValueOrDefault<float?>() is < 0 or float.NaN) r.AddError("--quit-after takes a number of seconds, 0 or more");
        });
    }

    /// <summary>The root command; its action receives the options once they parse.</summary>
    public static RootCommand Build(Func<HostOptions, int> run)
    {
        var root = new RootCommand("Pelloran: run a small-town outfitter's store")
        {
            DataDir, Headless, QuitAfter, Seed, Size, Language, CloudDir, Offline, Debug,
        };
        // Binding waits until the command is invoked, and the number that run returns becomes the
        // invocation's exit code.
        root.SetAction(result => run(Bind(result, Environment.GetEnvironmentVariable)));
        return root;
    }

    /// <summary>
    /// The environment comes in as a function, so a caller can supply variables other than the
    /// process's own.
    /// </summary>
    public static HostOptions Bind(ParseResult result, Func<string, string?> environment)
    {
        // An empty --data-dir counts as omitted and falls back to the default folder.
        var data = result.GetValue(DataDir) is { Length: > 0 } d ? d : HostOptions.DefaultDataDirectory(environment);
        HostOptions.TryParseSize(result.GetValue(Size) ?? "1280x720", out int width, out int height);
        // Relative paths resolve against the working directory: started in /games with --data-dir
        // saves, the folders are /games/saves and /games/saves/cloud. A relative --cloud-dir is
        // not placed under the data folder. QuitAfter and Seed stay null when omitted, and
        // GameRun.Boot then takes the seed from the clock.
        return new HostOptions
        {
            DataDirectory = Path.GetFullPath(data),
            CloudDirectory = Path.GetFullPath(result.GetValue(CloudDir) is { Length: > 0 } c ? c : Path.Combine(data, "cloud")),
            Headless = result.GetValue(Headless),
            QuitAfter = result.GetValue(QuitAfter),
            Seed = result.GetValue(Seed),
            Width = width,
            Height = height,
            Language = (result.GetValue(Language) ?? "").Trim(),
            Offline = result.GetValue(Offline),
            Debug = result.GetValue(Debug),
        };
    }
}
