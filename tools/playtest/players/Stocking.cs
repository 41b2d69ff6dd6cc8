using System.Numerics;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Playtest.Session;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Shelves;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;
using Layout = Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>
/// A new store: the player turns the sign by the door to open the store and back to close it. The first delivery of
/// goods waits on the spot on the pavement; the player carries the box in, opens it, stocks a wall shelf until the box
/// is empty, takes one unit back and puts it up again, closes the empty box and throws it into the bin. A shelf unit
/// the store came with is lifted by a long press and moved out from the wall. Then a furniture box arrives: opened in
/// the hands, its piece follows the view, is refused (the hint line says why) where it would stand in another piece
/// and set down where it may. The game is left, started again, and every shelf, unit, loose box and piece is found
/// where it was, the moved shelf unit too.
/// </summary>
public sealed class Stocking : ScriptedPlayer
{
    public override string Name => "stocking";

    public override void Play(PlaySession s)
    {
        var body = Moves.OpenTheStore(s);
        var hands = InteractionSystem.Instance ?? throw new PlaytestFailure("no interaction system");
        TurnTheSign(s);

        var box = DeliveryWaitingOutside(s);
        var goods = box.GetProductData() as ProductData ?? throw new PlaytestFailure("the delivery holds no goods");
        var shelf = WallShelf(s);
        s.Expect(goods.StorageType == shelf.Cupboard!.GetStoredType(), $"the first delivery, {goods.GetName()}, does not go on the wall shelf");
        Moves.AimAt(s, box.Transform.Position);
        s.Checkpoint($"a box of {goods.GetName()} at the delivery spot");

        PickUp(s, body, box);
        s.ClickAction(s.Text("ACTION_OPEN"));
        s.WaitUntil(box.IsOpened, 1, "the box to open");
        ComeIn(s, body);
        s.Checkpoint("box carried in and opened");

        Moves.WalkTo(s, body, shelf.Transform.Position, stopAt: 1.3f);
        int units = box.GetProductsNumber();
        var place = s.Text("ACTION_PLACE");
        var stocked = new List<Shelf> { shelf };
        for (int tries = 0; box.HasProducts() && tries < 60; tries++)
        {
            // A full shelf refuses the next unit on the hint line; on to the next empty one of the same piece.
            if (stocked[^1].GetNextSpot(goods) == null)
            {
                if (stocked.Count == 1)
                {
                    s.ClickAction(place);
                    s.WaitUntil(() => s.SeesText(s.Text("HINT_NO_MORE_SPACE")), 1, "the full shelf's refusal on the hint line");
                    s.Checkpoint("the full shelf refuses the next unit");
                }
                stocked.Add(shelf.Cupboard!.Shelves.FirstOrDefault(sh => !sh.HasProducts() && !stocked.Contains(sh))
                    ?? throw new PlaytestFailure("no room left on the wall shelf for the box"));
            }
            Moves.AimAt(s, ShelfMiddle(stocked[^1]));
            s.WaitUntil(() => s.SeesAction(place), 1, "the place button while looking at the shelf");
            s.ClickAction(place);
            s.Seconds(0.35f);
        }
        s.Expect(!box.HasProducts(), $"{box.GetProductsNumber()} units left in the box");
        s.Seconds(0.6f);
        int shelved = stocked.Sum(sh => sh.Products.Count);
        s.Expect(shelved == units, $"{shelved} of {units} units on the shelves");
        foreach (var unit in stocked.SelectMany(sh => sh.Products))
            s.Expect(unit.MySpot != null && Vector3.Distance(unit.Transform.Position, unit.MySpot.Position) < 0.01f, "a unit stands off its slot");
        string tag = shelf.PriceLabel?.Price?.Text ?? "";
        s.Expect(tag == "$" + goods.MyStorePrice.ToString("0.00"), $"the price tag reads \"{tag}\", not the store price");
        shelf = stocked[^1];
        units = shelf.Products.Count;
        s.Checkpoint($"{shelved} units on {stocked.Count} shelves under a tag of {tag}");

        // One unit back into the box, and up again.
        var last = shelf.Products[^1];
        Moves.AimAt(s, last.Transform.Position);
        s.Click(Middle(s));
        s.WaitUntil(() => box.GetProductsNumber() == 1, 1, "the unit back in the box");
        s.Expect(shelf.Products.Count == units - 1, "the shelf did not give the unit up");
        s.Checkpoint("took one unit back");
        Moves.AimAt(s, ShelfMiddle(shelf));
        s.WaitUntil(() => s.SeesAction(place), 1, "the place button again");
        s.ClickAction(place);
        s.WaitUntil(() => shelf.Products.Count == units && !box.HasProducts(), 1.5f, "the unit back on the shelf");

        s.ClickAction(s.Text("ACTION_CLOSE"));
        s.WaitUntil(() => !box.IsOpened(), 1, "the box to close");
        ThrowIntoBin(s, body, box);
        s.Checkpoint("the empty box is in the bin");
        s.ExpectHeard("Music: store", "Footstep left", "Footstep right", "PICK_UP", "OPEN", "PUT_ON_SHELF", "THROW");

        var (moved, movedTo) = MoveSceneCupboard(s, body);
        s.Checkpoint($"moved the {moved} out from the wall");
        Moves.WalkTo(s, body, PastTheMiddleShelf, stopAt: 0.4f);

        var pieceData = (FurnitureManager.Instance ?? throw new PlaytestFailure("no furniture manager")).AllFurnitureData[0];
        var furnitureBox = Deliver(s, pieceData);
        // The bin stands between where the box was thrown from and the door: pass it between it and the front wall.
        var bin = s.World.Find<TrashBin>()!.Transform.Position;
        Moves.WalkTo(s, body, new Vector3(Layout.MinX + 0.55f, 0, bin.Z), stopAt: 0.2f);
        GoOut(s, body);
        PickUp(s, body, furnitureBox);
        ComeIn(s, body);
        var middle = s.World.FindAll<Cupboard>().First(c => c.Node.Name == "Middle shelf").Transform.Position;
        Moves.WalkTo(s, body, middle - new Vector3(1.5f, 0, 0), stopAt: 0.25f);
        s.ClickAction(s.Text("ACTION_OPEN"));
        s.WaitUntil(() => hands.GetGrabbedObject() is Furniture { } f && f.FurnitureData == pieceData, 3, "the new piece in the drag");
        var piece = (Furniture)hands.GetGrabbedObject()!;
        s.Checkpoint("the new piece follows the view");

        // The piece is held a little way ahead of the view: walked up to the middle shelf it stands inside it and is
        // refused; turned round to the open floor it may stand.
        // Looking level: looking down draws the piece in towards the body.
        float eye = Moves.ViewOf(s).Transform.Position.Y;
        Moves.AimAt(s, new Vector3(middle.X, eye, middle.Z));
        float reach = Moves.Flat(piece.Transform.Position - body.Transform.Position);
        Moves.WalkTo(s, body, middle, stopAt: reach);
        Moves.AimAt(s, new Vector3(middle.X, eye, middle.Z));
        s.Seconds(0.5f);
        s.Expect(!s.SeesAction(place), "the place button is offered with the piece inside the middle shelf");
        s.Expect(piece.GetComponentInChildren<MeshRenderer>()?.Tint == Environment.Instance!.PlacingFailFurnitureMaterial,
            "the refused piece does not show the refusal colour");
        var refusal = s.Text(Furniture.RefusalHint);
        s.WaitUntil(() => s.SeesErrorHint(refusal), 1, $"\"{refusal}\" on the hint line in the error colour");
        s.Checkpoint("refused inside the middle shelf");

        Moves.TurnBy(s, 180, 0);
        Moves.AimAt(s, body.Transform.Position + Flat(Moves.ViewOf(s).Transform.Forward) * 2f + new Vector3(0, eye, 0));
        s.WaitUntil(() => s.SeesAction(place), 3, "the place button on open floor");
        s.Expect(!s.SeesErrorHint(refusal), "the refusal stays on the hint line where the piece may stand");
        s.ClickAction(place);
        s.WaitUntil(() => hands.GetGrabbedObject() == null, 1, "the piece set down");
        s.Seconds(0.5f);
        s.Checkpoint("set the piece down on open floor");
        s.ExpectHeard("DROP");

        var before = StoreState.Read(s.World);
        s.Quit();

        s.Launch();
        s.WaitUntil(s.SeesHud, 10, "the heads-up display of the returning player");
        s.Seconds(1);
        var after = StoreState.Read(s.World);
        s.Expect(after.Equals(before, out var difference), "after the restart: " + difference);
        var back = SceneCupboard(s, moved).Transform.Position;
        s.Expect(Vector3.Distance(back, movedTo) < 0.01f, $"the {moved} came back at {back}, not where it was moved to, {movedTo}");
        s.Checkpoint("every shelf, unit, box and piece where it was");
        s.Quit();
    }

    // The sign in the window by the door offers to open the store; a click opens it, and it offers to close it.
    static void TurnTheSign(PlaySession s)
    {
        StoreSign.Turn(s, open: true);
        s.Checkpoint("the sign turned: the store is open");
        StoreSign.Turn(s, open: false);
    }

    // A new store's first goods: one box, lying on the delivery spot outside.
    static Cardbox DeliveryWaitingOutside(PlaySession s)
    {
        var boxes = s.World.FindAll<CardboxGeneral>().Where(b => b.Node.IsActiveInHierarchy).ToList();
        s.Expect(boxes.Count == 1, $"a new store opens with {boxes.Count} loose boxes, not one");
        var p = boxes[0].Transform.Position;
        s.Expect(p.X > Layout.DeliveryMin.X && p.X < Layout.DeliveryMax.X && p.Z > Layout.DeliveryMin.Z && p.Z < Layout.DeliveryMax.Z,
            $"the first delivery lies at {p}, off the delivery spot");
        return boxes[0] as Cardbox ?? throw new PlaytestFailure("the first delivery is no box of goods");
    }

    static Cupboard SceneCupboard(PlaySession s, string name) =>
        s.World.FindAll<Cupboard>().FirstOrDefault(c => c.Node.Name == name) ?? throw new PlaytestFailure($"no {name} in the store");

    // The first wall shelf of the store, as it stands in the scene.
    static Shelf WallShelf(PlaySession s) =>
        SceneCupboard(s, "Wall shelf").Shelves.FirstOrDefault(sh => !sh.HasProducts()) ?? throw new PlaytestFailure("the wall shelf is full");

    // Open floor on either side of the middle shelf: walking there straight from the bin or to the door would run
    // into the counter's row or the middle shelf.
    static readonly Vector3 PastTheCounter = new(0.5f, 0, 8f), PastTheMiddleShelf = new(2.2f, 0, 3.2f);

    // A long press on a board of the second wall shelf lifts the whole piece; it follows the view as the player steps
    // back into the room, and is set down there.
    static (string Name, Vector3 At) MoveSceneCupboard(PlaySession s, PlayerObject body)
    {
        const string name = "Wall shelf 2";
        var piece = SceneCupboard(s, name);
        var spot = piece.Transform.Position;
        Moves.WalkTo(s, body, PastTheCounter, stopAt: 0.4f);
        // The piece fronts its own -Z.
        Moves.WalkTo(s, body, spot - piece.Transform.Forward * 1.4f, stopAt: 0.2f);
        Moves.AimAt(s, ShelfMiddle(piece.Shelves[1]));
        s.Drag(new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f), new Vector2(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f),
            frames: 1, holdSeconds: piece.Shelves[1].longClickTime + 0.2f);
        s.WaitUntil(() => InteractionSystem.Instance!.GetGrabbedObject() == piece, 1, "the long-pressed shelf unit to lift");
        s.HoldKey(Key.S, 0.3f);
        var place = s.Text("ACTION_PLACE");
        s.WaitUntil(() => s.SeesAction(place), 2, "the place button for the moved shelf unit");
        s.ClickAction(place);
        s.WaitUntil(() => InteractionSystem.Instance!.GetGrabbedObject() == null, 1, "the moved shelf unit set down");
        var at = piece.Transform.Position;
        s.Expect(Moves.Flat(at - spot) > 0.5f, $"the {name} moved only from {spot} to {at}");
        Moves.AimAt(s, at + new Vector3(0, 1, 0));
        return (name, at);
    }

    // What the orders do when a delivery arrives: a box at the spot by the door.
    static CardboxGeneral Deliver(PlaySession s, GeneralProduct product)
    {
        var box = Environment.Instance?.SpawnSingleCardbox(product) ?? throw new PlaytestFailure("no box delivered");
        s.Seconds(1.5f);
        return box;
    }

    static void PickUp(PlaySession s, PlayerObject body, CardboxGeneral box)
    {
        Moves.WalkTo(s, body, box.Transform.Position, stopAt: 1.4f);
        for (int tries = 0; tries < 3 && InteractionSystem.Instance!.GetGrabbedObject() != box; tries++)
        {
            Moves.AimAt(s, box.Transform.Position + new Vector3(0, 0.12f, 0));
            s.WaitUntil(() => s.SeesText(s.Text("ACTION_PICK_UP")), 1, "the pick-up hint on the box");
            s.Click(Middle(s));
            s.Seconds(0.3f);
        }
        s.Expect(InteractionSystem.Instance!.GetGrabbedObject() == box, "the box is not in the hands");
    }

    // Thrown once from the shop floor side, aimed at the bin: a box let go behind the counter is sent back to the
    // floor, as the store's rules have it, so the player stands off the bin's open side.
    static void ThrowIntoBin(PlaySession s, PlayerObject body, CardboxGeneral box)
    {
        var bin = s.World.Find<TrashBin>() ?? throw new PlaytestFailure("no bin in the store");
        Moves.WalkTo(s, body, bin.Transform.Position + new Vector3(0, 0, 1.6f), stopAt: 0.2f);
        Moves.AimAt(s, bin.Transform.Position + new Vector3(0, 0.5f, 0));
        s.ClickAction(s.Text("ACTION_THROW"));
        s.WaitUntil(() => !box.Node.IsAlive, 2, "the empty box thrown at the bin to be trashed");
    }

    // Between the pavement and the shop floor through the door: straight across would walk into the front wall.
    static void ComeIn(PlaySession s, PlayerObject body) => ThroughDoor(s, body, inwards: true);

    static void GoOut(PlaySession s, PlayerObject body) => ThroughDoor(s, body, inwards: false);

    static void ThroughDoor(PlaySession s, PlayerObject body, bool inwards)
    {
        bool outside = body.Transform.Position.X < Layout.MinX;
        if (outside != inwards) return;
        float door = (Layout.Door.From + Layout.Door.To) / 2;
        var pavement = new Vector3(Layout.MinX - 0.9f, 0, door);
        var floor = new Vector3(Layout.MinX + 1.2f, 0, door);
        Moves.WalkTo(s, body, inwards ? pavement : floor, stopAt: 0.25f);
        Moves.WalkTo(s, body, inwards ? floor : pavement, stopAt: 0.25f);
    }

    static Vector3 ShelfMiddle(Shelf shelf) =>
        shelf.ProductSpots.Count > 0 ? shelf.ProductSpots[shelf.ProductSpots.Count / 2].Position : shelf.Transform.Position;

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));

    static Vector2 Middle(PlaySession s) => new(s.World.Screen.Width / 2f, s.World.Screen.Height / 2f);
}
