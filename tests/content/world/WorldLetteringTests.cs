/*
 * Builds the whole store in a world of its own and checks the words drawn in it as meshes. The
 * constructor sets up the texts in English, instantiates the store and runs one frame; the tests
 * then find lettering nodes by name and inspect their meshes. xUnit makes a new instance for each
 * case, so a language chosen in one does not carry into the next.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Localization;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Content.Strings;

namespace Quillvane.PelloranGame.Content.Tests.Scenery;

public sealed class WorldLetteringTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly World world;
    readonly LocalizationService texts;
    readonly Node store;

    public WorldLetteringTests()
    {
        world = new World(new HostServices { Clock = TimeProvider.System, Log = log, Files = new MemoryFileStore(), ScreenWidth = 1280, ScreenHeight = 720 });
        texts = LocalizationService.Of(world);
        texts.Initialize(GameStrings.Source, ["en"]);
        store = world.Instantiate(StoreScene.Build);
        world.Tick(1 / 60f);
    }

    public void Dispose()
    {
        // The log is read after the world is disposed, so errors logged during teardown fail the
        // test too.
        world.Dispose();
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The mesh's name carries the text it was built from, which lets a test read the words without
    /// looking at glyphs.
    /// </summary>
    string Shown(string node) => store.FindDeep(node)!.GetComponent<MeshRenderer>()!.Mesh.Name;

    [Theory]
    [InlineData("Warehouse word", "WAREHOUSE", "倉庫")]
    [InlineData("Notices word", "NOTICES", "お知らせ")]
    [InlineData("Delivery word", "DELIVERIES", "配達")]
    [InlineData("Store line", "HUNTING  ·  SHOOTING  ·  OUTDOORS", "狩猟 · 射撃 · アウトドア")]
    public void Lettering_in_the_world_follows_the_language(string node, string english, string japanese)
    {
        Assert.Equal("Lettering " + english, Shown(node));
        texts.SelectLocale("ja");
        // No frame runs after the switch, so the new mesh must be in place by the time
        // SelectLocale returns.
        Assert.Equal("Lettering " + japanese, Shown(node));
        // A name alone would pass with no glyphs built; this shows the Japanese text has faces.
        Assert.True(store.FindDeep(node)!.GetComponent<MeshRenderer>()!.Mesh.TriangleCount > 0);
        texts.SelectLocale("en");
        Assert.Equal("Lettering " + english, Shown(node));
    }

    [Fact]
    public void Each_face_of_the_door_sign_is_lettered_on_both_sides()
    {
        var sign = store.FindDeep(StoreAnchors.OpenSign)!;
        foreach (var face in new[] { "Open", "Closed" })
        {
            var word = sign.Find(face)!.Find("Word")!.GetComponent<MeshRenderer>()!.Mesh;
            Assert.Contains(word.Vertices, v => Vector3.Dot(v.Normal, -Vector3.UnitZ) > 0.99f && v.Position.Z < 0);
            Assert.Contains(word.Vertices, v => Vector3.Dot(v.Normal, Vector3.UnitZ) > 0.99f && v.Position.Z > 0);
        }
    }
}
