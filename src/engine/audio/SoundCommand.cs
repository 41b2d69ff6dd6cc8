namespace Quillvane.Engine.Audio;

public enum SoundCommandKind { Play, Stop, Pause, Resume, Change }

/// <summary>
/// One change a frame made to a source, in the order made. A mixer that replays a frame's commands plays what the game
/// played; the world itself needs no device.
/// </summary>
public readonly record struct SoundCommand(SoundCommandKind Kind, int Source, AudioClip? Clip, float Volume, float Pitch, bool Loop);
