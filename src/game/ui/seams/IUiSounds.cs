namespace Quillvane.PelloranGame.UI;

/// <summary>The interface sounds the screens ask for; the sound engine plays them.</summary>
public interface IUiSounds
{
    void PlayNotification();
    void PlayClick();
}

/// <summary>Plays nothing, until the sound engine is wired in.</summary>
public sealed class SilentUiSounds : IUiSounds
{
    public static readonly SilentUiSounds Instance = new();
    public void PlayNotification() { }
    public void PlayClick() { }
}
