using Quillvane.Engine.Audio;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Audio;

/// <summary>
/// Plays the world's sound through the window library's audio stream: each frame the frame's sound commands go to
/// our mixer, and the mixer fills every stream buffer the device has finished with. Without a device the game runs
/// on silent, after one line in the log.
/// </summary>
public sealed unsafe class SpeakerOutput : IDisposable
{
    // About 46 ms a buffer: a frame that runs long still finds sound queued.
    const int BufferFrames = 2048;

    readonly AudioMixer mixer = new();
    readonly float[] buffer = new float[BufferFrames * 2];
    AudioStream stream;
    bool disposed;

    SpeakerOutput() { }

    public static SpeakerOutput? TryOpen(ILog log)
    {
        // The libraries' own complaints would be more lines; ours says it plainly.
        QuietAlsa.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("no audio device: the game runs silent");
            return null;
        }
        var output = new SpeakerOutput();
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        output.stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>After each frame: hands on the frame's commands and tops up the device's buffers.</summary>
    public void Feed(World world)
    {
        mixer.Apply(AudioSystem.Of(world).FrameCommands);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
