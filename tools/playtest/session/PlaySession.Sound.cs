using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Playtest.Session;

public sealed partial class PlaySession
{
    readonly List<string> heard = new();

    /// <summary>The clips the game has started since this session began, in order, by name.</summary>
    public IReadOnlyList<string> Heard => heard;

    /// <summary>Fails unless every one of these clips has been heard since the session began.</summary>
    public void ExpectHeard(params string[] clips)
    {
        var missing = clips.Where(c => !heard.Contains(c)).ToArray();
        Expect(missing.Length == 0, $"never heard {string.Join(", ", missing)}; heard {string.Join(", ", heard.Distinct())}");
    }

    void Listen(World w)
    {
        foreach (var c in AudioSystem.Of(w).FrameCommands)
            if (c.Kind == SoundCommandKind.Play) heard.Add(c.Clip!.Name);
    }
}
