/*
 * Checks how a checkout count becomes a store level, a progress bar and a saved value. At builds a
 * world with a chosen level, count and threshold table; the tests then call the game manager and
 * read the bar texts from the store's call list. Saved levels count from zero, while the bar shows
 * them from one.
 */
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Startup;

namespace Quillvane.PelloranGame.Tests.Economy;

public class StoreLevelTests
{
    /// <summary>
    /// The thresholds are running totals: level 0 ends at 10 checkouts, level 1 at 25 and level 2
    /// at 45.
    /// </summary>
    static EconomyWorld At(int level, int checkouts, int[]? table = null) =>
        new(checkoutsForLevel: table ?? [10, 25, 45], setUp: s =>
        {
            s.SetPlayerValue(SaveKeys.StoreLevel, level);
            s.SetPlayerValue(SaveKeys.Checkouts, checkouts);
        });

    /// <summary>
    /// The share is measured between the two neighbouring thresholds. Level 1 with 15 checkouts
    /// gives (15 - 10) / (25 - 10) = 0.333, and level 3 with 50 gives (50 - 45) / (65 - 45) = 0.25.
    /// At level 2, 20 checkouts lie below its start of 25, so the bar stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "level 1 0.7")]
    [InlineData(1, 15, "level 2 0.333")]
    [InlineData(3, 50, "level 4 0.25")]
    [InlineData(2, 20, "level 3 0")]
    public void Within_a_level_the_bar_shows_the_level_counted_from_one_and_the_share_of_its_checkouts(int level, int checkouts, string bar)
    {
        using var w = At(level, checkouts);
        int raised = 0;
        GameManager.StoreLevelChanged += () => raised++;

        w.Game.HandleStoreLevelIncrease();

        Assert.Equal([bar], w.Store.Calls);
        Assert.Equal(level, w.Saver.GetStoreLevel());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Reaching_the_end_of_a_level_saves_the_next_and_shows_it_full_then_the_new_one_empty()
    {
        using var w = At(2, 45);
        int raised = 0;
        GameManager.StoreLevelChanged += () => raised++;

        w.Game.HandleStoreLevelIncrease();

        Assert.Equal(3, w.NewestFile().PlayerValue<int>(SaveKeys.StoreLevel));
        Assert.Equal(1, raised);
        Assert.Equal(["level 3 1"], w.Store.Calls);
        // The full bar must still stand at 0.25 seconds and be replaced by 0.35.
        w.Run(0.25f);
        Assert.Single(w.Store.Calls);
        w.Run(0.1f);
        Assert.Equal(["level 3 1", "level 4 0"], w.Store.Calls);
    }

    /// <summary>
    /// The last step is 45 - 25 = 20, so level 3 ends at 65 and level 10 at 45 + 8 * 20 = 205.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 45)]
    [InlineData(3, 65)]
    [InlineData(4, 85)]
    [InlineData(10, 205)]
    public void Past_the_table_each_level_takes_the_last_step_of_the_table_again(int level, int threshold)
    {
        using var w = At(0, 0);
        Assert.Equal(threshold, w.Game.GetCheckoutsForLevel(level));
    }

    [Fact]
    public void A_count_past_two_ends_at_once_rises_one_level_a_call()
    {
        // 30 checkouts pass the ends at 10 and 25 but not 45, so the third call changes nothing.
        using var w = At(0, 30);

        w.Game.HandleStoreLevelIncrease();
        Assert.Equal(1, w.Saver.GetStoreLevel());
        w.Game.HandleStoreLevelIncrease();
        Assert.Equal(2, w.Saver.GetStoreLevel());
        w.Game.HandleStoreLevelIncrease();
        Assert.Equal(2, w.Saver.GetStoreLevel());
    }

    /// <summary>
    /// A single entry serves as its own step: 10 + 4 * 10 = 50. A flat end still advances by one
    /// per level: 10 + 2 * 1 = 12.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, 4, 50)]
    [InlineData(new[] { 10, 10 }, 3, 12)]
    public void A_table_too_short_or_flat_at_its_end_still_makes_every_level_past_it_take_checkouts(int[] table, int level, int threshold)
    {
        using var w = At(0, 0, table);
        Assert.Equal(threshold, w.Game.GetCheckoutsForLevel(level));
        Assert.True(w.Game.GetCheckoutsForLevel(level + 1) > threshold);
    }

    [Fact]
    public void The_debug_level_up_saves_at_once_shows_the_new_level_full_and_is_announced()
    {
        using var w = At(0, 3);
        int raised = 0;
        GameManager.StoreLevelChanged += () => raised++;

        w.Game.HackStoreLevel();

        Assert.Equal(1, w.NewestFile().PlayerValue<int>(SaveKeys.StoreLevel));
        Assert.Equal(["level 1 1"], w.Store.Calls);
        Assert.Equal(1, raised);

        // The level now runs ahead of the checkouts: its bar starts empty, never below.
        w.Store.Calls.Clear();
        // Level 1 begins at 10 checkouts and only 3 were made, so the unclamped share would be
        // negative.
        w.Game.HandleStoreLevelIncrease();
        Assert.Equal(["level 2 0"], w.Store.Calls);
    }
}
