using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// Records what a run played: after every frame the frame's sound commands go to a mixer of its own, which renders
/// that frame's length of sound into a WAV file. The run's players follow one another on the tape.
/// </summary>
public sealed class SoundTape(string path) : IDisposable
{
    readonly AudioMixer mixer = new();
    readonly WaveWriter file = new(path);
    float[] buffer = new float[2048];
    double owed;

    public string Path => path;
    public double Seconds => file.Seconds;

    public void AfterTick(World world, float seconds)
    {
        mixer.Apply(AudioSystem.Of(world).FrameCommands);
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

    public void Dispose() => file.Dispose();
}
