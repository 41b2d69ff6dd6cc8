namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>A scripted player found the game not as it expected.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
