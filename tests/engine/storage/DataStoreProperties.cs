using CsCheck;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;

namespace Quillvane.Engine.Tests.Storage;

public class DataStoreProperties
{
    [Fact]
    public void Any_float_integer_and_text_comes_back_through_json_unchanged()
    {
        Gen.Select(Gen.Float, Gen.Int, Gen.String).Sample((f, i, s) =>
        {
            var db = new DataStore(new MemoryFileStore());
            db.Set("T", "E", "f", f);
            db.Set("T", "E", "i", i);
            // Keys of their own: a text key of "f" or "i" would overwrite the other two.
            db.Set("T", "E", "s" + s, s);

            var back = new DataStore(new MemoryFileStore());
            back.FromJson(db.ToJson());

            Assert.Equal(f, back.Get<float>("T", "E", "f"));
            Assert.Equal(i, back.Get<int>("T", "E", "i"));
            Assert.Equal(s, back.Get<string>("T", "E", "s" + s));
            // A fraction never reads back as an integer (a whole float may: "5.0" reads as 5).
            if (float.IsFinite(f) && f % 1 != 0) Assert.False(back.TryGet<int>("T", "E", "f", out _));
        });
    }
}
