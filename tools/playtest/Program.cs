/*
 * Turns the command line into a run of scripted players and reports the outcome as an exit code.
 * Main declares the options and hands the parsed values to Run as one PlaytestOptions. Run looks
 * up the chosen players, opens one frame host for them all, and plays each in a session of its
 * own, in turn. A failing player is counted and the next one still plays.
 */
using System.CommandLine;
using Quillvane.PelloranGame.Desktop;
using Quillvane.PelloranGame.Playtest.Players;
using Quillvane.PelloranGame.Playtest.Session;

namespace Quillvane.PelloranGame.Playtest;

public static class Program
{
    /// <summary>
    /// With no names given, this is also the order of play. A name given twice plays the same
    /// instance twice, so what a player keeps, such as BusyDay's DaySeconds, is overwritten.
    /// </summary>
    static readonly ScriptedPlayer[] Players = [new FirstRun(), new SaveRotation(), new WalkAndThrow(), new Stocking(), new PriceEdit(), new DayClock(), new CounterStep(), new ServeDay(), new BusyDay(), new Deliveries(), new OrderAndGrow()];

    public static int Main(string[] args)
    {
        var names = new Argument<string[]>("names") { Description = "scripted players to run (all when none)", Arity = ArgumentArity.ZeroOrMore };
        var watch = new Option<bool>("--watch") { Description = "play in a real window (under a virtual display where there is none)" };
        var shots = new Option<string?>("--shots") { Description = "keep a screenshot at each checkpoint in this folder (with --watch)" };
        var dataDir = new Option<string?>("--data-dir") { Description = "play in this data folder and leave the save there" };
        var sound = new Option<string?>("--sound") { Description = "write what the run played, mixed, to this WAV file" };
        var seed = new Option<int>("--seed") { Description = "seed of every random choice", DefaultValueFactory = _ => 20261229 };
        var size = new Option<string>("--size") { Description = "size of the watched window", HelpName = "WxH", DefaultValueFactory = _ => "1280x720" };
        size.Validators.Add(r =>
        {
            // A bad size becomes a parse error here, before the action runs, which is why the
            // action ignores the result of its own TryParseSize.
            if (!HostOptions.TryParseSize(r.GetValueOrDefault<string>() ?? "", out _, out _))
                r.AddError("--size takes WIDTHxHEIGHT, such as 1280x720");
        });
        // The scripts read the English texts; another language is for looking at the screens watched.
        var language = new Option<string>("--language") { Description = "language of the game, such as en or ja", HelpName = "CODE", DefaultValueFactory = _ => "en" };
        var root = new RootCommand("Runs Pelloran's scripted players") { names, watch, shots, dataDir, sound, seed, size, language };
        root.SetAction(parse =>
        {
            // Null without --sound. The tape is disposed only after Run has returned, so Run can
            // still read its length and paths.
            using var tape = parse.GetValue(sound) is { } path ? new SoundTape(path) : null;
            HostOptions.TryParseSize(parse.GetValue(size) ?? "1280x720", out int width, out int height);
            return Run(parse.GetValue(names) ?? [], new PlaytestOptions(
                parse.GetValue(watch), parse.GetValue(shots), parse.GetValue(dataDir), parse.GetValue(seed), parse.GetValue(language) ?? "en")
            {
                Tape = tape, Width = width, Height = height,
            });
        });
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Returns 0 when every player passed, 1 when at least one failed, and 2 for an unknown name.
    /// </summary>
    static int Run(string[] names, PlaytestOptions options)
    {
        var chosen = names.Length == 0 ? Players : names.Select(Find).ToArray();
        // Checked before anything is opened: "busy-day typo" plays nobody, not even busy-day.
        if (chosen.Any(p => p == null))
        {
            Console.Error.WriteLine($"error: unknown scripted player; known: {string.Join(", ", Players.Select(p => p.Name))}");
            return 2;
        }
        if (options.ShotsDir != null) Directory.CreateDirectory(options.ShotsDir);
        Console.WriteLine($"scripted players with seed {options.Seed}");
        int failed = 0;
        using var frames = options.Watch ? WatchedFrameHost.Open(options.Width, options.Height) : (IFrameHost)new HeadlessFrameHost();
        foreach (var player in chosen)
        {
            // Disposed at the end of each turn, after a failure too, while the frame host stays
            // open for the next player.
            using var session = new PlaySession(player!.Name, options, frames);
            try
            {
                player.Play(session);
                Console.WriteLine($"playtest {player.Name}: passed");
            }
            catch (PlaytestFailure e)
            {
                failed++;
                Console.WriteLine($"playtest {player.Name}: FAILED {e.Message}");
            }
            catch (Exception e)
            {
                failed++;
                // An unexpected exception prints whole, with its stack trace; a PlaytestFailure
                // needs only its message.
                Console.WriteLine($"playtest {player.Name}: FAILED with {e}");
            }
        }
        if (options.Tape is { } tape) Console.WriteLine($"sound of the run: {tape.Path} ({tape.Seconds:F1} s), its cues in {tape.CuesPath}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "busy-day" is found, "Busy-Day" gives null.
    /// </summary>
    static ScriptedPlayer? Find(string name) => Players.FirstOrDefault(p => p.Name == name);
}
