namespace Quillvane.Engine.Audio;

/// <summary>
/// Mixes every playing source into stereo float samples at <see cref="SampleRate"/>. It replays the commands the
/// world's frames give (<see cref="Apply"/>) and renders as much sound as its output asks for (<see cref="Render"/>).
/// Sources add up; a limiter with an instant attack and a slow release keeps the sum under <see cref="Ceiling"/>, so
/// loud moments get quieter instead of clipping. Nothing is allocated once it is made.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 32;

    /// <summary>The highest level the mix reaches: a little headroom under full scale.</summary>
    public const float Ceiling = 0.95f;

    // The limiter lets go over a quarter second: fast enough to be unheard, slow enough not to pump with a bass note.
    const float ReleaseSeconds = 0.25f;

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
    float gain = 1f;

    struct Voice
    {
        public int Source;
        public AudioClip? Clip;
        public double Position;
        public float Volume, Pitch;
        public bool Loop, Paused;
    }

    /// <summary>The whole mix's level, before the limiter.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The limiter's gain now: 1 when the mix is under the ceiling.</summary>
    public float LimiterGain => gain;

    public int PlayingVoices
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in voices.AsSpan()) if (v.Clip != null && !v.Paused) n++;
            return n;
        }
    }

    public void Apply(IReadOnlyList<SoundCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++) Apply(commands[i]);
    }

    public void Apply(in SoundCommand c)
    {
        if (c.Kind == SoundCommandKind.Play)
        {
            ref var v = ref VoiceFor(c.Source);
            v = new Voice { Source = c.Source, Clip = c.Clip, Volume = c.Volume, Pitch = c.Pitch, Loop = c.Loop };
            return;
        }
        int at = Find(c.Source);
        if (at < 0) return;
        ref var voice = ref voices[at];
        switch (c.Kind)
        {
            case SoundCommandKind.Stop: voice = default; break;
            case SoundCommandKind.Pause: voice.Paused = true; break;
            case SoundCommandKind.Resume: voice.Paused = false; break;
            case SoundCommandKind.Change: voice.Volume = c.Volume; voice.Pitch = c.Pitch; voice.Loop = c.Loop; break;
        }
    }

    /// <summary>Silences every voice at once, as when the world that played them is gone.</summary>
    public void StopAll() => Array.Clear(voices);

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next stretch of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Clip != null && !voices[i].Paused) Mix(ref voices[i], stereo);
        Limit(stereo);
    }

    static void Mix(ref Voice v, Span<float> stereo)
    {
        var clip = v.Clip!;
        int n = clip.Frames, ch = clip.Channels;
        double step = (double)v.Pitch * clip.SampleRate / SampleRate, pos = v.Position;
        // Nothing to play, or a clip still being made whose length is not known yet: let go.
        if (n == 0) { v = default; return; }
        if (!clip.IsReady)
        {
            // Still being made: silence, but its time passes as if it played.
            pos += step * (stereo.Length / 2);
            if (pos >= n && !v.Loop) { v = default; return; }
            v.Position = pos - n * Math.Floor(pos / n);
            return;
        }
        var s = clip.Samples;
        float vol = v.Volume;
        for (int f = 0; f < stereo.Length; f += 2)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            // Past the last frame a loop reads on from its first; a one-shot fades into silence.
            bool beyond = i1 >= n;
            if (beyond) i1 = 0;
            float k1 = beyond && !v.Loop ? 0f : t;
            if (ch == 1)
            {
                float x = (s[i0] * (1f - t) + s[i1] * k1) * vol;
                stereo[f] += x;
                stereo[f + 1] += x;
            }
            else
            {
                stereo[f] += (s[2 * i0] * (1f - t) + s[2 * i1] * k1) * vol;
                stereo[f + 1] += (s[2 * i0 + 1] * (1f - t) + s[2 * i1 + 1] * k1) * vol;
            }
            pos += step;
            if (pos < n) continue;
            if (!v.Loop) { v = default; return; }
            pos -= n * Math.Floor(pos / n);
        }
        v.Position = pos;
    }

    void Limit(Span<float> stereo)
    {
        float g = gain, master = MasterVolume;
        for (int f = 0; f < stereo.Length; f += 2)
        {
            float l = stereo[f] * master, r = stereo[f + 1] * master;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            g = wanted < g ? wanted : g + (wanted - g) * release;
            // The release may only rise towards what this frame allows.
            if (g > wanted) g = wanted;
            stereo[f] = l * g;
            stereo[f + 1] = r * g;
        }
        gain = g;
    }

    int Find(int source)
    {
        for (int i = 0; i < voices.Length; i++) if (voices[i].Clip != null && voices[i].Source == source) return i;
        return -1;
    }

    ref Voice VoiceFor(int source)
    {
        int at = Find(source);
        if (at >= 0) return ref voices[at];
        for (int i = 0; i < voices.Length; i++) if (voices[i].Clip == null) return ref voices[i];
        // All busy: the first voice gives way.
        return ref voices[0];
    }
}
