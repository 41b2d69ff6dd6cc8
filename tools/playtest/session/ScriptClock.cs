namespace Quillvane.PelloranGame.Playtest.Session;

/// <summary>
/// The wall clock a scripted player hands the game: it starts at a fixed date and moves with game time, so a run
/// repeats exactly. <see cref="Skip"/> moves it on as if the player had been away.
/// </summary>
public sealed class ScriptClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(float seconds) => now = now.AddSeconds(seconds);

    public void Skip(TimeSpan away) => now += away;
}
