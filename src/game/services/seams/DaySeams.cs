namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>The store's open day and the night after it.</summary>
public enum DayStateType { Day, Night }

/// <summary>The in-game clock.</summary>
public interface IDayClock
{
    DayStateType CurrentDayState { get; }

    /// <summary>Raised on every change of the day state, also when the save is loaded.</summary>
    event Action<DayStateType>? OnDayStateChanged;

    /// <summary>Turns the night into the next day.</summary>
    void HandleNextDay();
}

/// <summary>The hunting side mode.</summary>
public interface IHuntingTrip
{
    /// <summary>The player is away on a hunting trip.</summary>
    bool HuntingActive { get; }
}
