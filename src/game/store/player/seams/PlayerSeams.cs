using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Player.Seams;

/// <summary>
/// What the player manager asks of managers still to come: the income-bonus screen, the side modes' state and the
/// store's firing-position spots. Each is optional; until it is set the manager behaves as if nothing is under way.
/// The shipped game lists those it leaves empty with the piece that fills each (content's <c>WaitingSeams</c>).
/// </summary>
public sealed class PlayerSeams
{
    public IIncomeBonusScreen? IncomeBonusScreen { get; set; }
    public ISideModesState? SideModes { get; set; }
    public IShootingRangeSpots? ShootingRange { get; set; }
}

/// <summary>The heads-up display's offer of an income bonus.</summary>
public interface IIncomeBonusScreen
{
    void Show();
}

/// <summary>Whether a side mode has the player: a hunting trip or a shooting-range match.</summary>
public interface ISideModesState
{
    bool HuntingActive { get; }
    bool ShootingMatchRunning { get; }
}

/// <summary>The store's spots for the range: where the player fires from, and where they step back to.</summary>
public interface IShootingRangeSpots
{
    Transform ShootingRangePlayerPosition { get; }
    Transform ShootingRangePlayerEndPosition { get; }
}
