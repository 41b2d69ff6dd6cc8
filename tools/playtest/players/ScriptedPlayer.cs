using Quillvane.PelloranGame.Playtest.Session;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A test that plays the shipped scene through pointer and keys alone and reads what a player could see and the save
/// on disk. It never calls a rule directly.
/// </summary>
public abstract class ScriptedPlayer
{
    public abstract string Name { get; }
    public abstract void Play(PlaySession session);
}
