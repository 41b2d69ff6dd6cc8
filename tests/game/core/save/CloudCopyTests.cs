/*
 * Checks how the cloud copy of a save takes part in loading and writing. On loading, the later of
 * the two copies wins, and a cloud copy that can't be used leaves the local result standing.
 * Start-up announces the cloud's outcome once, at once when there is nothing to wait for. Later
 * writes are copied to the cloud while it can be reached. Most tests tell the copies apart by
 * their balance.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class CloudCopyTests
{
    static SaveFixture LoadWith(string local, string cloud)
    {
        // The local text goes into slot 0, marked as the last one written.
        var f = new SaveFixture(SaveFixture.Folder(0, local), useCloud: true);
        // Must be in place before the load, which is when the report arrives and the copy is read.
        f.Cloud.Values[SaveKeys.CloudSaveKey] = cloud;
        return f.Load(cloudReport: true);
    }

    /// <summary>
    /// With no save time on either side the cloud copy is kept, which differs from two equal times.
    /// </summary>
    [Theory]
    // day of December each copy was saved (0: no save time) -> dollars of the copy kept (local 1, cloud 2);
    // the same time is the same save, and the local file stands
    [InlineData(2, 1, 1f)]
    [InlineData(1, 2, 2f)]
    [InlineData(2, 2, 1f)]
    [InlineData(2, 0, 1f)]
    [InlineData(0, 0, 2f)]
    public void The_later_of_the_local_and_the_cloud_copy_is_kept(int localDay, int cloudDay, float dollars)
    {
        using var f = LoadWith(SaveFixture.SaveText(1, savedAt: Day(localDay)), SaveFixture.SaveText(2, savedAt: Day(cloudDay)));

        Assert.Equal(dollars, f.Saver.GetDollars());
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// Zero gives null, a save that carries no time at all.
    /// </summary>
    static DateTime? Day(int day) => day == 0 ? null : new DateTime(2026, 12, day, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("Premium")]
    [InlineData("DayNumber")]
    public void A_cloud_copy_missing_a_required_value_is_ignored_with_a_warning(string key)
    {
        using var f = LoadWith(SaveFixture.SaveText(1),
            SaveFixture.SaveText(2, s => s.RemoveValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key)));

        Assert.Equal(1f, f.Saver.GetDollars());
        // The warning must name the missing key, so the cause can be found from the log.
        Assert.Single(f.Log.Warnings, w => w.Contains("cloud copy is ignored") && w.Contains(key));
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void On_a_fresh_install_a_fetched_cloud_copy_replaces_the_new_game()
    {
        using var f = new SaveFixture(useCloud: true);
        f.Cloud.Values[SaveKeys.CloudSaveKey] = SaveFixture.SaveText(640);

        f.Load(cloudReport: true);

        Assert.Equal(640f, f.Saver.GetDollars());
        // The event comes twice: first for the new game, then for the cloud copy that replaces it.
        Assert.Equal(2, f.DataLoadedCount);
        // Taking over the cloud copy does not in itself write the local "save" file.
        Assert.DoesNotContain("save", f.Files.Files.Keys);
    }

    [Fact]
    public void A_broken_cloud_copy_with_all_local_files_broken_leaves_a_new_game()
    {
        // The cloud text is valid JSON of the wrong shape, with a number where the player table
        // belongs, so parsing alone would not refuse it.
        using var f = LoadWith("not json", "{\"PlayerData\": 3}");
        Assert.Equal(150f, f.Saver.GetDollars());
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void Start_up_waits_for_the_first_cloud_report_only()
    {
        using var f = new SaveFixture(useCloud: true);
        var reports = new List<bool>();
        f.Saver.e_OnCloudSaveInitialized += reports.Add;

        f.Saver.StartLoad();
        // Nothing is announced yet: the synchronization has been asked for but the cloud has not
        // answered.
        Assert.Empty(reports);
        Assert.Equal(1, f.Cloud.Synchronizations);
        f.Cloud.Report(false);
        // The second answer differs from the first, so if it were passed on the list would show
        // it.
        f.Cloud.Report(true);

        Assert.Equal([false], reports);
        Assert.True(f.Saver.IsCloudSynchronizationCompleted);
    }

    /// <summary>
    /// Either reason alone is enough to skip the cloud, and then no synchronization is even asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_cloud_saving_or_a_connection_start_up_reports_failure_at_once(bool useCloud, bool reachable)
    {
        using var f = new SaveFixture(useCloud: useCloud);
        f.Network.IsReachable = reachable;
        var reports = new List<bool>();
        f.Saver.e_OnCloudSaveInitialized += reports.Add;

        // The listener is added before this call because the failure is reported during it.
        f.Saver.StartLoad();

        Assert.Equal([false], reports);
        Assert.Equal(0, f.Cloud.Synchronizations);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Each_write_is_mirrored_to_the_cloud_while_it_is_reachable_and_available(bool reachable, bool available, bool mirrored)
    {
        // Loading ended with a failed report, yet later writes are still mirrored; only the two
        // flags set next decide.
        using var f = new SaveFixture(useCloud: true).Load(cloudReport: false);
        f.Network.IsReachable = reachable;
        f.Cloud.IsAvailable = available;
        // Start-up has already asked for a synchronization, so only the increase from here on is
        // compared.
        int before = f.Cloud.Synchronizations;

        f.Saver.IncreasePremium(5);

        Assert.Equal(mirrored, f.Cloud.Values.TryGetValue(SaveKeys.CloudSaveKey, out var text));
        // The cloud receives the very text of the local file, not one built separately.
        if (mirrored) Assert.Equal(f.Files.Files["save_1"], text);
        Assert.Equal(mirrored ? before + 1 : before, f.Cloud.Synchronizations);
    }
}
