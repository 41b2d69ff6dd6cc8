/*
 * Checks what survives from one session to the next. A first StockWorld stocks, moves and saves;
 * its file store then goes to a second StockWorld, which loads from it. Spawned cupboards,
 * cupboards built into the scene and loose boxes are each saved and restored by their own calls.
 * The tests also hold the loading side to its rules: restoring writes nothing, and bad records do
 * not stop good ones.
 */
using System.Numerics;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Core.Save.Records;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Tests.Behaviours;
using Quillvane.PelloranGame.Tests.Save;
using static Quillvane.PelloranGame.Tests.Stock.StockWorld;

namespace Quillvane.PelloranGame.Tests.Stock;

public class SaveTests
{
    [Fact]
    public void A_cupboard_saves_each_stocked_shelf_and_a_new_session_rebuilds_them_without_writing()
    {
        CountingFileStore files;
        using (var w = new StockWorld())
        {
            var cupboard = w.Cupboard(ShelfPiece, shelves: 3);
            cupboard.SpawnOnShelv(Cartons, 0, 4);
            cupboard.SpawnOnShelv(Caps, 2, 5);
            // Stocking alone leaves no record; the forced NotifyChanged below is what writes one.
            Assert.Empty(w.Saver.LoadShelves());
            cupboard.NotifyChanged(forceSave: true);
            files = w.Save.Files;
        }
        using var next = new StockWorld(files);
        var record = Assert.Single(next.Saver.LoadShelves());
        // The empty middle shelf gets no entry, so the index has to be stored with each one: Caps
        // sit at position 1 in the list but belong on shelf 2.
        Assert.Equal([(1, 4, 0), (2, 5, 2)], record.Products.Select(p => (p.productDataId, p.productCount, p.shelfIndex)));
        var rebuilt = next.Cupboard(ShelfPiece, shelves: 3);
        // Counted after the cupboard is built and before its goods are added, so the comparison
        // covers the restoring alone. The needSave check adds that no write is left waiting
        // either.
        int writes = next.Save.Files.Writes.Count;
        foreach (var entry in record.Products) rebuilt.AddProducts(entry.productDataId, entry.productCount, entry.shelfIndex);
        Assert.Equal([4, 0, 5], rebuilt.Shelves.Select(s => s.Products.Count));
        Assert.Same(Caps, rebuilt.Shelves[2].CurrentProductType);
        Assert.Equal(writes, next.Save.Files.Writes.Count);
        Assert.False(next.Saver.needSave);
    }

    [Fact]
    public void A_saved_shelf_count_beyond_its_spots_loads_what_fits_with_a_warning()
    {
        using var w = new StockWorld();
        var cupboard = w.Cupboard(ShelfPiece);
        // Nine units are asked of a shelf with six spots: six are placed, and the warning has to
        // name both numbers.
        cupboard.AddProducts(Cartons.productId, 9, 0);
        Assert.Equal(6, cupboard.Shelves[0].Products.Count);
        Assert.Contains(w.Log.Warnings, m => m.Contains("9") && m.Contains("6 spots"));
        // A shelf the cupboard does not have, and a product the catalogue does not know, load nothing.
        cupboard.AddProducts(Cartons.productId, 1, 5);
        cupboard.AddProducts(99, 1, 0);
        Assert.Equal(6, cupboard.Shelves[0].Products.Count);
    }

    [Fact]
    public void A_cupboard_built_into_the_scene_keeps_one_record_across_sessions_and_gets_its_place_and_goods_back()
    {
        var movedTo = new Vector3(2.5f, 0, -1.5f);
        CountingFileStore files;
        using (var w = new StockWorld())
        {
            // The slot name ties the cupboard to its record, so later sessions must use the same
            // name to find it.
            var scene = w.Cupboard(ShelfPiece, sceneSlot: "Wall shelf");
            scene.SpawnOnShelv(Cartons, 0, 2);
            scene.SaveData(false);
            // Moved by the player and set down again, turned a quarter round.
            BodyPlacement.MoveTo(scene.Transform, movedTo, new Vector3(0, 90, 0));
            scene.SaveData(true);
            files = w.Save.Files;
        }
        // Each session finds what the last one left, and a customer's purchase is saved in the same record.
        for (int session = 0; session < 2; session++)
        {
            using var next = new StockWorld(files);
            var scene = next.Cupboard(ShelfPiece, sceneSlot: "Wall shelf");
            Assert.Equal(-1, scene.furnitureId);
            // The cupboard starts where the scene has it, so the position checked after
            // RestoreSceneContents can only come from the record.
            Assert.NotEqual(movedTo, scene.Transform.Position);
            scene.RestoreSceneContents();
            Assert.Equal(movedTo, scene.Transform.Position, new Near(1e-4f));
            Assert.Equal(90f, scene.Transform.EulerAngles.Y, 2);
            // The first session finds 2, sells one and saves, so the second finds 1.
            Assert.Equal(2 - session, scene.Shelves[0].Products.Count);
            // The numbered records are the ones spawned at load: a scene cupboard is never among them.
            Assert.Empty(next.Saver.LoadShelves());
            // RemoveLastProduct takes the unit off the shelf's list and DestroyProduct ends the
            // object; the save that follows then counts one fewer.
            scene.Shelves[0].RemoveLastProduct()!.DestroyProduct();
            next.Saver.SaveData();
            files = next.Save.Files;
        }
    }

    [Fact]
    public void Loose_boxes_come_back_where_they_lay_and_those_out_of_place_go_to_the_safe_area()
    {
        CountingFileStore files;
        using (var w = new StockWorld())
        {
            var onFloor = w.Box(Cartons, 3);
            // A height of 0.4 lies between the limits, so this box keeps its place and only drops
            // to the floor on loading.
            BodyPlacement.MoveTo(onFloor.Transform, new Vector3(1, 0.4f, 2), new Vector3(0, 30, 0));
            // Out of place: as high as the limit, and under the floor (the test is made at a box's middle).
            foreach (float y in new[] { 1.5f, -0.3f, -0.6f }) BodyPlacement.MoveTo(w.Box(Caps, 1).Transform, new Vector3(2, y, 2));
            // Resting on the floor at a height of 0, as a box saved where it lay is.
            BodyPlacement.MoveTo(w.Box(Cartons, 2).Transform, new Vector3(-1, 0, 1));
            w.Hub.SaveCardboxes(force: true);
            files = w.Save.Files;
        }
        using var next = new StockWorld(files);
        next.Hub.LoadCardboxes();
        var boxes = next.Hub.GetAllCardboxes();
        // Boxes load in the order they were made, which lets the checks below pick them by index:
        // 0 lay above the floor, 1 to 3 were out of place and 4 rested at height 0.
        Assert.Equal([3, 1, 1, 1, 2], boxes.Select(b => b.GetProductsNumber()));
        Assert.Equal((-1f, 1f), (boxes[4].Transform.Position.X, boxes[4].Transform.Position.Z));
        // Where it lay, settled onto the floor by the steps the load runs.
        Assert.Equal((1f, 2f), (boxes[0].Transform.Position.X, boxes[0].Transform.Position.Z));
        Assert.InRange(boxes[0].Transform.Position.Y, -0.02f, 0.02f);
        Assert.Equal(30f, boxes[0].Transform.EulerAngles.Y, 1);
        foreach (var moved in boxes.Skip(1).Take(3))
        {
            // These three were saved at 2 on both axes, so a place between -5 and -4 shows they
            // were moved. The extra 0.01 on each side allows for float error and settling.
            Assert.InRange(moved.Transform.Position.X, -5.01f, -3.99f);
            Assert.InRange(moved.Transform.Position.Z, -5.01f, -3.99f);
        }
    }

    [Fact]
    public void A_saved_box_of_an_unknown_product_is_skipped_with_an_error_and_the_others_load()
    {
        CountingFileStore files;
        using (var w = new StockWorld())
        {
            w.Box(Cartons, 2);
            w.Box(Caps, 2);
            w.Hub.SaveCardboxes(force: true);
            files = w.Save.Files;
        }
        using var next = new StockWorld(files);
        var t = SaveKeys.Cardboxes;
        // The first box's record is read, given a product number the catalogue lacks, and written
        // back under its own key before anything is loaded.
        var record = next.Saver.Data.Get<CardboxDatabox>(t, t, SaveKeys.CardboxPrefix + "0");
        record.ProductTypeId = 77;
        next.Saver.Data.Set(t, t, SaveKeys.CardboxPrefix + "0", record);
        // The expected error is registered before the load that logs it.
        next.ExpectedErrors.Add("Not found product data for: product type: StoreProduct, id: 77");
        next.Hub.LoadCardboxes();
        // The bad record comes first, so finding the Caps box shows that loading goes on after a
        // skip.
        Assert.Equal([Caps], next.Hub.GetAllCardboxes().Select(b => b.GetProductData()));
    }

    [Fact]
    public void A_box_in_the_hands_is_saved_once_even_where_it_stays_under_the_spawner()
    {
        // With this setting the held box stays a child of the spawner, as the next check confirms.
        // It can then be reached both through the spawner and through the hands, and must still be
        // listed once and saved once.
        using var w = new StockWorld(handFilesHeldBox: false);
        w.Box(Cartons, 1);
        var held = w.HeldBox(Cartons, 4);
        Assert.Same(w.Hub.CardboxSpawner!.Node, held.Node.Parent);
        Assert.Equal([1, 4], w.Hub.GetAllCardboxes().Select(b => b.GetProductsNumber()));
        w.Hub.SaveCardboxes(false);
        Assert.Equal(2, w.Saver.LoadCardboxes().Count);
    }
}
