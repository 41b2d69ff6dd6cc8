/*
 * Feeds the save loader with damaged files made by CsCheck and checks what it falls back to. One
 * test fills the four slots with missing, whole and broken files and works out for itself which
 * should win. Another changes or removes one value anywhere in a rich save, then calls the readers
 * to see that what was loaded can be used. The last cuts a save's text short and expects the
 * parser to refuse it. Balances serve as labels: each whole file has its own, so the loaded one
 * tells which file was taken.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;

namespace Quillvane.PelloranGame.Tests.Save;

/// <summary>Whatever lies in the four slots, the load ends on the newest whole file or on a new game, and never throws.</summary>
public class BrokenSaveProperties
{
    /// <summary>
    /// Missing means no file, which brings no warning; Broken means a file is there but can't be
    /// accepted.
    /// </summary>
    enum Kind { Missing, Whole, Broken }

    /// <summary>
    /// Put under an identity key, each of these must make the file broken, so no value that such a
    /// key could hold may be added. It is declared above Folders because static fields are set in
    /// the order of the text and Folders uses it at once.
    /// </summary>
    static readonly object[] WrongValues = ["lots", true, new List<int> { 1 }, new Dictionary<string, string>()];

    /// <summary>
    /// Both ends of the range are included, hence the minus one; the list must not be empty.
    /// </summary>
    static Gen<T> Pick<T>(T[] items) => Gen.Int[0, items.Length - 1].Select(i => items[i]);

    static Gen<(Kind, string?)> Slot(int slot)
    {
        // Slot 2 holds 1002 dollars, for example, so the balance names the slot.
        var whole = SaveFixture.SaveText(1000 + slot);
        // Picks one of six states: missing, whole, cut short, random bytes, an identity key with a
        // wrong value, or one removed. A cut loses at least the last character and may leave
        // nothing, which still counts as broken and not as missing.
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

    /// <summary>
    /// The first number is the slot written last, where the loader starts.
    /// </summary>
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
            // Even a forced save must not touch the disk before the load, or it could replace
            // files that have not been read yet.
            f.Saver.SaveOrders([], force: true);
            Assert.Empty(f.Files.Writes);

            f.Load();

            // Expected: walk back from the last write to the first whole file (none of them carries a save time to
            // tell them apart). When the last one written is not whole, every file is judged, each broken one warned.
            float? found = null;
            for (int k = 0; k < 4 && found == null; k++)
            {
                // Adding the length keeps the index from going below zero: with last = 1 the walk
                // visits 1, 0, 3, 2.
                int i = (last - k + DataSaver.saveNames.Length) % DataSaver.saveNames.Length;
                if (slots[i].kind == Kind.Whole) found = 1000 + i;
            }
            // A whole last file is taken without looking at the others, so their damage goes
            // unreported.
            int broken = slots[last].kind == Kind.Whole ? 0 : slots.Count(s => s.kind == Kind.Broken);

            // 150 is the balance of a new game, expected when no slot is whole.
            Assert.Equal(found ?? 150f, f.Saver.GetDollars());
            // Loading falls back without writing, so the broken files stay as they were found.
            Assert.Empty(f.SaveWrites);
            Assert.Equal(broken, f.Log.Warnings.Count(w => w.StartsWith("Exception catch: ") || w.Contains("trying an older save")));
            Assert.Empty(f.Log.Errors);
            Assert.True(f.Saver.IsDataLoaded());
        }, iter: 400);
    }

    // What a hand, a bit flip or another tool may leave where a value was.
    static readonly string[] Replacements =
        ["\"x\"", "7", "-1", "2.5", "true", "null", "[]", "{}", "[1, \"a\"]", "{\"k\": 1}", "1e39", "\"NaN\"", "\"-Infinity\"", "2147483648"];

    // A whole save of a store with a bought cupboard, a loose box, an order and a running service, as the game writes it.
    static readonly string Stocked = SaveFixture.SaveText(4004, s =>
    {
        // The count is 1 and the entry's key ends in 0, as entries are numbered from zero; count
        // and entries must agree for the save to be whole.
        s.Set(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.ShelvesNumber, 1);
        var shelf = new ShelfDatabox(0, 1, new(1, 0, 2), new(0, 90, 0));
        shelf.AddProduct(1, 4, 0);
        s.Set(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.ShelfPrefix + "0", shelf);
        // The same shelf is stored again under a scene name, which LoadSceneShelf asks for later.
        s.Set(SaveKeys.Shelves, SaveKeys.Shelves, SaveKeys.SceneShelfPrefix + "Wall shelf", shelf);
        s.Set(SaveKeys.Cardboxes, SaveKeys.Cardboxes, SaveKeys.CardboxNumber, 1);
        s.Set(SaveKeys.Cardboxes, SaveKeys.Cardboxes, SaveKeys.CardboxPrefix + "0",
            new CardboxDatabox { ProductTypeId = 2, ProductsNumber = 12, Position = new(0, 0.2f, 3) });
        s.Set(SaveKeys.Orders, SaveKeys.Orders, SaveKeys.CurrentOrders, 1);
        s.Set(SaveKeys.Orders, SaveKeys.OrdersList, SaveKeys.OrderPrefix + "0", new CartEntry { productId = 2, amount = 1, remainingOrderTime = 30 });
        s.Set(SaveKeys.StoreServices, SaveKeys.StoreServices, SaveKeys.ActiveStoreServicesNumber, 1);
        s.Set(SaveKeys.StoreServices, SaveKeys.ActiveStoreServicesList, SaveKeys.ActiveStoreServicePrefix + "0",
            new ActiveStoreServiceDatabox("cashier", new(1, 0), new(2, 0)));
        s.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Quests, new QuestDatabox());
        s.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.IncomeBonus, new IncomeBonusDatabox());
    });

    /// <summary>
    /// Computed once from Stocked, which must stay declared above it, since static fields are set
    /// in the order of the text.
    /// </summary>
    static readonly List<List<object>> ValuePaths = PathsOf(JsonNode.Parse(Stocked)!, []).ToList();

    /// <summary>
    /// Lists the way to each node below the root as keys and array positions, such as "a", 0, "b".
    /// </summary>
    static IEnumerable<List<object>> PathsOf(JsonNode node, List<object> path)
    {
        // Containers are returned as well as their contents, so whole tables get replaced too. The
        // root is left out because it has no parent to change it in.
        if (path.Count > 0) yield return path;
        // A child may be null where the JSON says null; its path is still returned and the descent
        // ends there.
        if (node is JsonObject o)
            foreach (var (key, child) in o) foreach (var p in PathsOf(child!, [.. path, key])) yield return p;
        if (node is JsonArray a)
            for (int i = 0; i < a.Count; i++) foreach (var p in PathsOf(a[i]!, [.. path, i])) yield return p;
    }

    /// <summary>
    /// Builds the damaged text. A raw of null removes the value, while the text "null" puts a JSON
    /// null in its place, which is a different case for the loader.
    /// </summary>
    static string Changed(List<object> path, string? raw)
    {
        // Parsed anew on each call, so one change never carries over into the next.
        var root = JsonNode.Parse(Stocked)!;
        var parent = root;
        // Stops one step short of the end, because a value is replaced or removed through its
        // parent.
        foreach (var step in path[..^1]) parent = step is string k ? parent[k]! : parent[(int)step]!;
        var replacement = raw == null ? null : JsonNode.Parse(raw);
        switch (path[^1])
        {
            case string key when raw == null: parent.AsObject().Remove(key); break;
            case string key: parent[key] = replacement; break;
            case int i when raw == null: parent.AsArray().RemoveAt(i); break;
            case int i: parent[i] = replacement; break;
        }
        // Keeps the number in one spelling however the writer prints it; it is beyond the range of
        // a float, which is why it is among the replacements.
        return root.ToJsonString().Replace("1E+39", "1e39");
    }

    [Fact]
    public void A_value_of_any_key_changed_or_removed_loads_a_whole_save_that_every_reader_reads_without_failing()
    {
        // Lies in slot 0 as the fallback, with the changed file in slot 1 marked as the last one
        // written.
        var older = SaveFixture.SaveText(3003);
        // The second number starts at -1, which stands for removal.
        Gen.Select(Gen.Int[0, ValuePaths.Count - 1], Gen.Int[-1, Replacements.Length - 1]).Sample((p, r) =>
        {
            var text = Changed(ValuePaths[p], r < 0 ? null : Replacements[r]);
            using var f = new SaveFixture(SaveFixture.Folder(1, older, text)).Load();

            // The changed file when it still fits the shape (a new balance is a balance), else the one before it.
            float dollars = f.Saver.GetDollars();
            // The path has exactly three steps, so this holds only when the balance itself was hit
            // and not a table around it.
            bool changedBalance = ValuePaths[p] is [_, _, SaveKeys.Dollars];
            // A balance replaced by 7 may load as 7, but -1 or one beyond a float must not come
            // through.
            Assert.True(dollars is 4004 or 3003 || (changedBalance && float.IsFinite(dollars) && dollars >= 0), $"loaded {dollars}");
            // Every value the start-up reads reads back, and none is out of reach.
            f.Saver.LoadShelves().ForEach(s => Assert.True(float.IsFinite(s.FurniturePosition.Length()) && s.Products.All(x => x.productCount >= 0)));
            // The result is dropped here and in several calls below: it only matters that the
            // reader doesn't throw.
            f.Saver.LoadSceneShelf("Wall shelf");
            f.Saver.LoadCardboxes().ForEach(b => Assert.True(float.IsFinite(b.Position.Length()) && Enum.IsDefined(b.ProductType)));
            f.Saver.DecorationsToLoad();
            f.Saver.LoadOrders();
            f.Saver.LoadActiveStoreServices();
            f.Saver.GetWarehouseProducts();
            Assert.True(float.IsFinite(f.Saver.GetRotationSensitivity()) && float.IsFinite(f.Saver.GetDayTime()));
            // Gathered into one discarded tuple just to run each getter once.
            _ = (f.Saver.GetPremium(), f.Saver.GetCheckouts(), f.Saver.GetStoreLevel(), f.Saver.GetTutorialStep(), f.Saver.GetDayNumber(),
                f.Saver.GetStoreEnlargements(), f.Saver.GetShopOpen(), f.Saver.GetGameRuns(), f.Saver.GetReviewAsks(), f.Saver.GetOrdersDone(),
                f.Saver.GetLastCloseTime(), f.Saver.GetUnlockedLicenses(), f.Saver.GetProductPrice(1), f.Saver.GetIncomeBonusData(),
                f.Saver.GetQuestsData(), f.Saver.HasMusicOff(), f.Saver.GetHuntingCooldown(), f.Saver.GetLastShootingGameScores());
            // Falling back to the older file may warn, but must not log an error.
            Assert.Empty(f.Log.Errors);
        }, iter: 600);
    }

    [Fact]
    public void A_truncated_database_text_never_loads_as_a_whole_one()
    {
        var whole = SaveFixture.SaveText(321);
        // The cut runs from nothing up to all but the last character, so the whole text is never
        // tried.
        Gen.Int[0, whole.Length - 1].Sample(cut =>
        {
            var store = new DataStore(new MemoryFileStore());
            Assert.Throws<DataFormatException>(() => store.FromJson(whole[..cut]));
        });
    }
}
