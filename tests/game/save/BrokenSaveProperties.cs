/*
 * Generates save folders with missing, whole and damaged files, loads each through the real saver,
 * and compares the result with a simple model. The model walks back from the last written slot to
 * the first whole file and counts the damaged ones it passes. A second property feeds cut texts
 * directly to the data store, without the slot fallback.
 */
using System.Text;
using CsCheck;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

/// <summary>Whatever lies in the four slots, the load ends on the newest whole file or on a new game, and never throws.</summary>
public class BrokenSaveProperties
{
    /// <summary>
    /// Missing and Broken are kept apart because only a broken file is expected to leave a warning.
    /// </summary>
    enum Kind { Missing, Whole, Broken }

    static readonly object[] WrongValues = ["lots", true, new List<int> { 1 }, new Dictionary<string, string>()];

    static Gen<T> Pick<T>(T[] items) => Gen.Int[0, items.Length - 1].Select(i => items[i]);

    static Gen<(Kind, string?)> Slot(int slot)
    {
        // Each slot holds its own sum, 1000 to 1003, so the dollars after loading tell which file
        // was taken.
        var whole = SaveFixture.SaveText(1000 + slot);
        // The four damaged forms are a text cut at least one character short, up to 48 arbitrary
        // bytes, an identity entry of a wrong type, and an identity entry removed. The last two
        // are still well-formed databases, so reading them as text is not enough to reject them.
        return Gen.OneOf(
            Gen.Const((Kind.Missing, (string?)null)),
            Gen.Const((Kind.Whole, (string?)whole)),
            Gen.Int[0, whole.Length - 1].Select(cut => (Kind.Broken, (string?)whole[..cut])),
            Gen.Byte.Array[0, 48].Select(bytes => (Kind.Broken, (string?)Encoding.Latin1.GetString(bytes))),
            Gen.Select(Pick(SaveKeys.Identity), Pick(WrongValues), (key, value) =>
                (Kind.Broken, (string?)SaveFixture.SaveText(1000 + slot, s => s.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key, value)))),
            Pick(SaveKeys.Identity).Select(key =>
                (Kind.Broken, (string?)SaveFixture.SaveText(1000 + slot, s => s.RemoveValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, key)))));
    }

    static readonly Gen<(int last, (Kind kind, string? text)[] slots)> Folders =
        Gen.Select(Gen.Int[0, 3], Slot(0), Slot(1), Slot(2), Slot(3), (last, a, b, c, d) => (last, new[] { a, b, c, d }));

    [Fact]
    public void Any_mix_of_broken_files_loads_the_newest_whole_one_or_a_new_game()
    {
        Folders.Sample(folder =>
        {
            var (last, slots) = folder;
            using var f = new SaveFixture(SaveFixture.Folder(last, slots.Select(s => s.text).ToArray()));

            f.Saver.SetDayNumber(9); // before the load: memory only
            // Even a forced save must not reach the files before loading, or it could overwrite
            // the saves about to be read.
            f.Saver.SaveOrders([], force: true);
            Assert.Empty(f.Files.Writes);

            f.Load();

            // Expected: walk back from the last write to the first whole file, counting the broken ones passed.
            int broken = 0;
            float? found = null;
            for (int k = 0; k < 4 && found == null; k++)
            {
                // Adding the length keeps the index from going negative: with last = 0 and k = 1,
                // (0 - 1 + 4) % 4 = 3, the slot written before.
                int i = (last - k + DataSaver.saveNames.Length) % DataSaver.saveNames.Length;
                if (slots[i].kind == Kind.Whole) found = 1000 + i;
                else if (slots[i].kind == Kind.Broken) broken++;
            }

            // With no whole file the new game's 150 dollars are expected. No slot holds that sum,
            // so the two outcomes cannot be confused.
            Assert.Equal(found ?? 150f, f.Saver.GetDollars());
            Assert.Empty(f.SaveWrites);
            // One warning per broken file passed; files older than the loaded one are not counted,
            // since the search ends there.
            Assert.Equal(broken, f.Log.Warnings.Count(w => w.StartsWith("Exception catch: ") || w.Contains("trying an older save")));
            Assert.Empty(f.Log.Errors);
            Assert.True(f.Saver.IsDataLoaded());
        }, iter: 400);
    }

    [Fact]
    public void A_truncated_database_text_never_loads_as_a_whole_one()
    {
        var whole = SaveFixture.SaveText(321);
        // The cut stops one short of the full length, so at least the last character is missing;
        // zero gives an empty text.
        Gen.Int[0, whole.Length - 1].Sample(cut =>
        {
            // A new store for each cut, so nothing read from an earlier text can affect the next.
            var store = new DataStore(new MemoryFileStore());
            Assert.Throws<DataFormatException>(() => store.FromJson(whole[..cut]));
        });
    }
}
