using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Core.Save;

/// <summary>What boot hands the save layer before the load starts.</summary>
public sealed class SaveSetup
{
    /// <summary>The text of the new-game database, copied into the first save file when a new game starts.</summary>
    public required Func<string?> NewGameSave { get; init; }
    /// <summary>The app's one preferences store; without it the save layer opens its own over the data folder.</summary>
    public Preferences? Preferences { get; init; }
    /// <summary>
    /// Write the save files on a thread of their own, so the frame never waits on the disk. Off, each write is done
    /// within the call that asked for it, as tests want.
    /// </summary>
    public bool WriteInBackground { get; init; }
    /// <summary>The cloud mirror and the connection test; without them the game saves locally only.</summary>
    public PlatformServices? Platform { get; init; }
}
