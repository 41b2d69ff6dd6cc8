/*
 * Checks a store of values filed by table, entry and key, which is written to and read from JSON.
 * Values may be live objects: Get hands out the stored instance, so changes made to it afterwards
 * show in the next ToJson. The tests cover snapshots, round trips through a file, reading a value
 * as another type, refusing broken text, and adding and removing at each level. Files are kept in
 * memory, and two stores given the same MemoryFileStore see the same file.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;

namespace Quillvane.Engine.Tests.Storage;

public class DataStoreTests
{
    public enum Kind { First, Second }

    /// <summary>
    /// Mixes the kinds of member that a record may hold: an enum, a vector, a date and a list of
    /// nested records.
    /// </summary>
    public sealed class Crate
    {
        public int Id;
        public Kind Kind;
        public Vector3 Position;
        public DateTime When;
        public List<Item> Items = new();
        public sealed class Item { public int Count; }
    }

    /// <summary>
    /// Has only an Id, so it can be read from a record with more fields and tells exact matches
    /// from partial ones.
    /// </summary>
    public sealed class Tag { public int Id; }

    /// <summary>
    /// Every store uses the file name "db", which the tests also use to plant or inspect the text
    /// directly.
    /// </summary>
    static DataStore Store(MemoryFileStore? files = null) => new(files ?? new MemoryFileStore(), "db");

    [Fact]
    public void A_snapshot_keeps_the_database_as_it_stood_while_the_game_changes_it_in_place()
    {
        var db = Store();
        // These two start as parsed text: one is read as a Tag before the snapshot, the other
        // never, so both states are covered.
        db.FromJson("{\"T\": {\"E\": {\"read\": {\"Id\": 1}, \"unread\": {\"Id\": 9}}}}");
        var crate = new Crate { Id = 2, Items = [new() { Count = 4 }] };
        var list = new List<int> { 1 };
        var prices = new Dictionary<string, string> { ["1"] = "2" };
        var crates = new List<Crate> { new() { Id = 5 } };
        db.Set("T", "E", "crate", crate);
        db.Set("T", "E", "list", list);
        db.Set("T", "E", "prices", prices);
        db.Set("T", "E", "crates", crates);
        // Reading turns the parsed record into a live Tag that the store keeps, so changing it
        // later changes the store.
        var tag = db.Get<Tag>("T", "E", "read");
        var before = db.ToJson();

        // Everything changed below is reached through references taken before this point, so a
        // snapshot that shared any object or list with the store would change with it.
        var snapshot = db.Snapshot();
        crate.Id = 3;
        crate.Items[0].Count = 5;
        // Grows a list nested inside a record, which a copy of the outer object alone would still
        // share.
        crate.Items.Add(new() { Count = 6 });
        list.Add(2);
        prices["1"] = "3";
        crates[0].Id = 6;
        tag.Id = 7;
        db.Set("T", "E", "float", 1.5f);
        // Removes a value that the snapshot must still hold, so the containers have to be separate
        // as well as the objects.
        db.RemoveValue("T", "E", "unread");

        Assert.Equal(before, snapshot.ToJson());
        // Shows that the changes did reach the live store; without this the check above could pass
        // for nothing.
        Assert.NotEqual(before, db.ToJson());
    }

    [Fact]
    public void Every_value_type_comes_back_from_its_file_as_it_went_in()
    {
        var files = new MemoryFileStore();
        var db = Store(files);
        // In UTC and whole seconds, so the comparison does not depend on the machine's time zone
        // or on fractions.
        var when = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        db.Set("T", "E", "int", 5);
        db.Set("T", "E", "float", 250f);
        db.Set("T", "E", "fraction", 0.1f);
        db.Set("T", "E", "bool", true);
        db.Set("T", "E", "text", "a \"quoted\" line");
        db.Set("T", "E", "list", new List<int> { 3, 1 });
        db.Set("T", "E", "dict", new Dictionary<string, string> { ["7"] = "2.5" });
        db.Set("T", "Other", "crate", new Crate { Id = 2, Kind = Kind.Second, Position = new(1, 2, 3), When = when, Items = [new() { Count = 4 }] });
        db.Save();

        // A second store on the same files, so every value has to come from the saved text and not
        // from memory.
        var back = Store(files);
        Assert.True(back.Load());
        Assert.Equal(5, back.Get<int>("T", "E", "int"));
        Assert.Equal(250f, back.Get<float>("T", "E", "float"));
        Assert.Equal(0.1f, back.Get<float>("T", "E", "fraction"));
        Assert.True(back.Get<bool>("T", "E", "bool"));
        Assert.Equal("a \"quoted\" line", back.Get<string>("T", "E", "text"));
        Assert.Equal([3, 1], back.Get<List<int>>("T", "E", "list"));
        Assert.Equal("2.5", back.Get<Dictionary<string, string>>("T", "E", "dict")["7"]);
        var crate = back.Get<Crate>("T", "Other", "crate");
        Assert.Equal((2, Kind.Second, new Vector3(1, 2, 3), when, 4), (crate.Id, crate.Kind, crate.Position, crate.When, crate.Items[0].Count));
        // Plain JSON: numbers stay numbers, a float keeps its point, no type names.
        var text = files.Files["db"];
        Assert.Contains("\"int\": 5,", text);
        // The written point is what marks 250 as a float and keeps it apart from an integer.
        Assert.Contains("\"float\": 250.0,", text);
        Assert.Contains("\"Kind\": 1", text);
        Assert.DoesNotContain("$type", text);
        // Compared after the values were read as typed objects, so reading must not alter what is
        // written.
        Assert.Equal(text, back.ToJson());
    }

    [Fact]
    public void A_value_read_as_a_type_it_does_not_hold_fails_and_an_integer_reads_as_a_float()
    {
        var db = Store();
        db.FromJson("""{"T": {"E": {"i": 5, "f": 5.5, "s": "5", "w": 3.0, "r": {"Id": 1, "Extra": 2}}}}""");

        Assert.Equal(5f, db.Get<float>("T", "E", "i"));
        // Reading 5 as a float must not rewrite it as 5.0.
        Assert.Contains("\"i\": 5,", db.ToJson());
        Assert.False(db.TryGet<int>("T", "E", "f", out _));
        Assert.False(db.TryGet<int>("T", "E", "s", out _));
        Assert.Equal(3, db.Get<int>("T", "E", "w")); // a whole number written as 3.0 is still the integer 3
        Assert.Equal(1, db.Get<Tag>("T", "E", "r").Id); // a field the record no longer has is passed over
        // Get throws on a wrong type, where TryGet above returns false; a missing key throws a
        // different exception, so callers can tell the two apart.
        Assert.Throws<DataFormatException>(() => db.Get<bool>("T", "E", "i"));
        Assert.Throws<KeyNotFoundException>(() => db.Get<int>("T", "E", "none"));
        // The failed read as a bool left the value as it was.
        Assert.Equal(5, db.Get<int>("T", "E", "i"));
        Assert.Contains("\"i\": 5,", db.ToJson()); // read as a float, still written as the integer it was
    }

    /// <summary>
    /// In turn: no text, a missing closing brace, a list in place of the database, a list in place
    /// of a table, and a number in place of an entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"T\": {\"E\": {\"i\": 5}}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"T\": [1]}")]
    [InlineData("{\"T\": {\"E\": 3}}")]
    public void A_text_that_is_not_a_whole_database_is_refused_and_changes_nothing(string text)
    {
        var files = new MemoryFileStore();
        var db = Store(files);
        // Set before the load, so a load that cleared or replaced the data before checking the
        // whole text would lose it.
        db.Set("T", "E", "kept", 1);
        int loaded = 0;
        db.OnLoaded = () => loaded++;
        files.Files["db"] = text;

        Assert.Throws<DataFormatException>(() => db.Load());

        // The notification must not be raised for a load that failed, or listeners would act on
        // data that never arrived.
        Assert.Equal(0, loaded);
        Assert.Equal(1, db.Get<int>("T", "E", "kept"));
    }

    [Fact]
    public void Load_raises_the_loaded_notification_inside_the_call_and_reports_a_missing_file()
    {
        var files = new MemoryFileStore();
        var db = Store(files);
        bool sawValue = false;
        // Reads the store from inside the callback, so it holds only if the data is in place
        // before the notification is raised.
        db.OnLoaded = () => sawValue = db.Get<int>("T", "E", "v") == 3;

        // A missing file is an ordinary result, reported as false with no exception and, as the
        // next line shows, no sight of a value.
        Assert.False(db.Load());
        Assert.False(sawValue);
        files.Files["db"] = """{"T": {"E": {"v": 3}}}""";
        Assert.True(db.Load());
        Assert.True(sawValue);
    }

    [Fact]
    public void Values_of_a_class_are_those_of_exactly_that_class_and_records_read_are_the_stored_ones()
    {
        var db = Store();
        // Only "a" has exactly the fields of a Tag. "b" has more and "c" is a number. Get would
        // pass over the extra fields, but ValuesOf must leave the record out.
        db.FromJson("""{"T": {"E": {"a": {"Id": 1}, "b": {"Id": 2, "Kind": 0, "Position": {"X": 0, "Y": 0, "Z": 0}}, "c": 4}}}""");
        db.Set("T", "E", "d", new Tag { Id = 3 });

        var tags = db.ValuesOf<Tag>("T", "E");

        // Finds both the parsed record and the one set as an object.
        Assert.Equal([1, 3], tags.Select(t => t.Id));
        // The list holds the stored records themselves, so an edit made through it shows in a
        // later Get.
        tags[0].Id = 9;
        Assert.Equal(9, db.Get<Tag>("T", "E", "a").Id);
        // An entry that does not exist gives an empty result, not an exception.
        Assert.Empty(db.ValuesOf<Tag>("T", "missing"));
    }

    [Fact]
    public void Tables_entries_and_values_are_added_tested_and_removed()
    {
        var db = Store();
        Assert.True(db.Add("T", "E", "k", 1));
        // Add never overwrites: it returns false and the first value, 1, stays. Set is the call
        // that replaces.
        Assert.False(db.Add("T", "E", "k", 2));
        Assert.Equal(1, db.Get<int>("T", "E", "k"));
        db.AddTable("Empty");
        // A table may exist without entries, and adding a value creates the table and entry it
        // needs.
        Assert.Equal((true, 0, 1), (db.HasTable("Empty"), db.EntryCount("Empty"), db.EntryCount("T")));

        db.RemoveValue("T", "E", "k");
        Assert.False(db.HasValue("T", "E", "k"));
        // Removing the last value leaves its entry behind, empty; entries go only when they are
        // removed by name.
        Assert.True(db.HasEntry("T", "E"));
        db.RemoveEntry("T", "E");
        Assert.False(db.HasEntry("T", "E"));
        db.RemoveTable("T");
        Assert.False(db.HasTable("T"));
        // Removing something from a table that does not exist must pass without an exception.
        db.RemoveEntry("none", "none");
    }
}
