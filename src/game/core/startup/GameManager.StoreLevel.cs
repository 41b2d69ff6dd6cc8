using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;

namespace Quillvane.PelloranGame.Core.Startup;

// The store level grows with the number of checkouts. Levels are stored from 0 and shown from 1.
public sealed partial class GameManager
{
    public const float NewLevelShowSeconds = 0.3f;

    /// <summary>
    /// Entry L is the total number of checkouts at which store level L is completed; rising, at least two entries.
    /// Beyond the table each level takes as many checkouts as the last step of the table.
    /// </summary>
    public int[] checkoutsForLevel = [5, 15, 30, 50, 75, 105, 140, 180, 225, 275];

    /// <summary>The store level rose.</summary>
    public static event Action? StoreLevelChanged { add => storeLevelChanged.Value += value; remove => storeLevelChanged.Value -= value; }
    static readonly WorldStatic<Action?> storeLevelChanged = new();

    /// <summary>
    /// Shows the progress through the current level, or, once its end is reached, raises the level by one (a count
    /// that passes two ends at once rises one level a call): the bar shows the completed level full, then the new
    /// one a moment later.
    /// </summary>
    public void HandleStoreLevelIncrease()
    {
        int level = Saver.GetStoreLevel();
        int checkouts = Saver.GetCheckouts();
        int end = Threshold(level), start = Threshold(level - 1);
        if (checkouts < end)
        {
            Seams.Currency?.UpdateStoreLevel(level + 1, Progress(checkouts, start, end));
            return;
        }
        Saver.IncreaseStoreLevel();
        StartRoutine(ScheduledShowNewLevel());
        Seams.Currency?.UpdateStoreLevel(Saver.GetStoreLevel(), 1f);
        storeLevelChanged.In(World)?.Invoke();
    }

    /// <summary>The number of checkouts that completes <paramref name="level"/>, past the end of the table too.</summary>
    public int GetCheckoutsForLevel(int level)
    {
        int n = checkoutsForLevel.Length;
        if (n == 0) return level + 1;
        int last = checkoutsForLevel[n - 1];
        if (level < n) return checkoutsForLevel[Math.Max(level, 0)];
        return last + (level - n + 1) * StepPastTable();
    }

    /// <summary>The settings screen's debug action: one level up, shown full.</summary>
    public void HackStoreLevel()
    {
        Saver.IncreaseStoreLevel();
        Seams.Currency?.UpdateStoreLevel(Saver.GetStoreLevel(), 1f);
        storeLevelChanged.In(World)?.Invoke();
    }

    int Threshold(int level) => level < 0 ? 0 : GetCheckoutsForLevel(level);

    // A table of one entry, or one that does not rise at its end, would make every level past it end at once.
    int StepPastTable()
    {
        int n = checkoutsForLevel.Length;
        int step = n >= 2 ? checkoutsForLevel[n - 1] - checkoutsForLevel[n - 2] : checkoutsForLevel[0];
        return Math.Max(step, 1);
    }

    // A level raised by hand can sit ahead of the checkouts; the bar never runs backwards or over.
    static float Progress(int checkouts, int start, int end) =>
        end > start ? Math.Clamp((float)(checkouts - start) / (end - start), 0f, 1f) : 1f;

    IEnumerator<object?> ScheduledShowNewLevel()
    {
        yield return Wait.Seconds(NewLevelShowSeconds);
        int level = Saver.GetStoreLevel();
        Seams.Currency?.UpdateStoreLevel(level + 1, Progress(Saver.GetCheckouts(), Threshold(level - 1), Threshold(level)));
    }
}
