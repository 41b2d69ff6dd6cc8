using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// Records what a run played: after every frame the frame's sound commands go to a mixer of its own, which renders
/// that frame's length of sound into a WAV file. The run's players follow one another on the tape. Beside it a cue
/// sheet lists the second at which each clip started, to find a sound in the file by.
/// </summary>
public sealed class SoundTape(string path) : IDisposable
{
    readonly AudioMixer mixer = new();
    readonly WaveWriter file = new(path);
    readonly StreamWriter cues = new(CuesFor(path));
    float[] buffer = new float[2048];
    double owed;

    public string Path => path;
    public string CuesPath => CuesFor(path);
    public double Seconds => file.Seconds;

    static string CuesFor(string wav) => System.IO.Path.ChangeExtension(wav, ".cues.txt");

    public void AfterTick(World world, float seconds)
    {
        var commands = AudioSystem.Of(world).FrameCommands;
        foreach (var c in commands)
            if (c.Kind == SoundCommandKind.Play) cues.WriteLine($"{file.Seconds:0.000} {c.Clip!.Name}");
        mixer.Apply(commands);
        owed += seconds * AudioMixer.SampleRate;
        int frames = (int)owed;
        owed -= frames;
        if (buffer.Length < frames * 2) buffer = new float[frames * 2];
        var stereo = buffer.AsSpan(0, frames * 2);
        mixer.Render(stereo);
        file.Write(stereo);
    }

    /// <summary>A world has ended: its sources are gone, and the next world numbers its own from the start.</summary>
    public void EndOfWorld() => mixer.StopAll();

    public void Dispose()
    {
        file.Dispose();
        cues.Dispose();
    }
}
