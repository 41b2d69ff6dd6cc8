/*
 * Checks how the store picks checkouts, files furniture by kind, follows the saved open flag,
 * grows with bought enlargements and saves its cupboards. Each test builds a FurnitureWorld, whose
 * set-up callback adds nodes and fills store fields before the test uses the store. The nested
 * classes take the place of the store's neighbours: counters with open queues, a section list that
 * records what it is given and a door that passes the sign's switch on. Tests about saving go
 * through the world's saver, so what the store reads depends on what was set, written and loaded
 * before.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Building;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Shelves;
using Piece = Quillvane.PelloranGame.Store.Furniture.Furniture;
using StoreBuilding = Quillvane.PelloranGame.Store.Building.Store;

namespace Quillvane.PelloranGame.Tests.Furniture;

public sealed class StoreTests
{
    /// <summary>
    /// The queue is a public list, so a test can fill it directly, even past Max. It counts as full
    /// as soon as its length reaches Max, three unless a test lowers it.
    /// </summary>
    sealed class Counter : Component, IStoreCheckout
    {
        public readonly List<Component> Queue = new();
        public int Max = 3;
        public bool IsOccupiedByWorker { get; set; }
        public int GetQueueLength() => Queue.Count;
        public bool HasMaxQueue() => Queue.Count >= Max;
        public bool ClientExist(Component client) => Queue.Contains(client);
        public void RemoveFromQueue(Component client) => Queue.Remove(client);
    }

    sealed class Client : Component;

    /// <summary>
    /// Gives each counter a node of its own under the checkouts parent, in array order. The tests
    /// rely on that order: index 0 is the counter the store treats as its first.
    /// </summary>
    static Counter[] Counters(FurnitureWorld w, int n)
    {
        var counters = Enumerable.Range(0, n).Select(_ => new Counter()).ToArray();
        foreach (var c in counters) w.Checkouts.Add(new Node("Checkout") { c });
        return counters;
    }

    static List<Component> Clients(int n) => Enumerable.Range(0, n).Select(_ => (Component)new Client()).ToList();

    [Fact]
    public void The_best_checkout_is_the_first_of_the_shortest_queues_unless_that_queue_is_full()
    {
        Counter[] counters = [];
        using var w = new FurnitureWorld((w, _) => counters = Counters(w, 3));
        Assert.Equal(counters, w.Store.GetCheckouts());
        counters[0].Queue.AddRange(Clients(2));
        counters[1].Queue.AddRange(Clients(1));
        counters[2].Queue.AddRange(Clients(1));
        // The queue lengths are 2, 1 and 1, so counters 1 and 2 tie for the shortest and the
        // earlier one wins.
        Assert.Same(counters[1], w.Store.GetBestCheckout(Vector3.Zero));

        // With room for one, the queues of 2, 1 and 1 are all full, and the store answers null
        // instead of sending a customer to a full queue.
        foreach (var c in counters) c.Max = 1;
        Assert.Null(w.Store.GetBestCheckout(Vector3.Zero));
    }

    [Fact]
    public void A_customer_leaves_every_queue_that_holds_it_and_the_first_checkout_decides_the_cashier()
    {
        Counter[] counters = [];
        using var w = new FurnitureWorld((w, _) => counters = Counters(w, 2));
        var client = new Client();
        // The same customer stands in both queues, so a removal that stopped at the first match
        // would leave the second queue filled.
        counters[0].Queue.Add(client);
        counters[1].Queue.Add(client);
        w.Store.RemoveFromCheckout(client);
        Assert.All(counters, c => Assert.Empty(c.Queue));

        Assert.False(w.Store.FirstCheckoutOccupiedByWorker);
        // A cashier at the second counter alone must not change the answer, which depends on the
        // first counter in the list.
        counters[1].IsOccupiedByWorker = true;
        Assert.False(w.Store.FirstCheckoutOccupiedByWorker);
        counters[0].IsOccupiedByWorker = true;
        Assert.True(w.Store.FirstCheckoutOccupiedByWorker);
    }

    [Fact]
    public void The_store_starts_with_the_active_pieces_under_its_parents_and_files_each_new_piece_once_by_kind()
    {
        Piece? standing = null;
        using var w = new FurnitureWorld((w, _) =>
        {
            // The trailing call runs the template at once, and that run assigns the piece to
            // standing, so the test can later compare the store's list with this very instance.
            w.Other.Add(FurnitureWorld.PieceTemplate(() => standing = new Piece())());
            var hidden = FurnitureWorld.PieceTemplate(() => new Piece())();
            // Switched off before it joins the parent, so the store must leave it out of its
            // starting list.
            hidden.SetActive(false);
            w.Other.Add(hidden);
        });
        Assert.Equal([standing!], w.Store.otherFurniture);

        var cupboard = w.Place(new Cupboard(), new Vector3(1f, 0, 1f));
        var fern = w.Place(new DecorationFurniture(), new Vector3(-1f, 0, 1f));
        var bench = w.Place(new Piece(), new Vector3(2f, 0, 1f));
        // Each piece is offered twice. The lists checked below hold it once, so filing a piece
        // that is already known must change nothing.
        foreach (var p in new Piece[] { cupboard, fern, bench, cupboard, fern, bench }) w.Store.AddNewFurnitureIfNeeded(p);

        Assert.Equal([cupboard], w.Store.cupboards);
        Assert.Equal([fern], w.Store.decorationsFurniture);
        Assert.Equal([standing!, bench], w.Store.otherFurniture);
        Assert.Same(w.Cupboards, cupboard.Node.Parent);
        Assert.Same(w.Decorations, fern.Node.Parent);
        Assert.Same(w.Other, bench.Node.Parent);
        // The cupboard now sits under the cupboards parent, yet its world position must be the one
        // it was placed at; 1e-5 allows for float error from the change of parent.
        FurnitureWorld.AssertNear(new Vector3(1f, 0, 1f), cupboard.Transform.Position, 1e-5f);
    }

    /// <summary>
    /// Keeps the last list it was given, and Shown stays null until the store hands one over, so a
    /// missing call fails the comparison.
    /// </summary>
    sealed class Sections : ISectionList
    {
        public IReadOnlyList<SectionData>? Shown;
        public void InitSections(IReadOnlyList<SectionData> sections) => Shown = sections;
    }

    /// <summary>
    /// Closes the loop between sign and store: a switch made on the sign reaches SetOpen, just as a
    /// change in the store reaches the sign through OpenBadge.
    /// </summary>
    sealed class Door(StoreBuilding store) : IStoreOpenSwitch
    {
        public void SetSupermarketOpen(bool open) => store.SetOpen(open);
    }

    /// <summary>
    /// Sets the flag and then writes it out, so that a later LoadData finds this value. Setting it
    /// alone would leave the stored data as it was.
    /// </summary>
    static void SaveOpenFlagToDisk(FurnitureWorld w, bool open)
    {
        w.Save.Saver.SetShopOpen(open);
        w.Save.Saver.SaveData();
    }

    [Fact]
    public void The_open_flag_is_read_once_from_the_save_and_then_follows_the_sign()
    {
        var sections = new Sections();
        var section = new SectionData();
        using var w = new FurnitureWorld((_, s) => { s.SectionsScreen = sections; s.AllSections = [section]; });
        var sign = new OpenShop { Store = new Door(w.Store) };
        w.World.Spawn(new Node("Sign") { sign });
        w.Store.OpenBadge = sign;
        SaveOpenFlagToDisk(w, true);

        // One load has to reach three places: the store's own flag, the sign and the section list
        // on the screen.
        w.Save.Saver.LoadData(false);
        Assert.True(w.Store.IsOpen());
        Assert.True(sign.shopOpen);
        Assert.Equal([section], sections.Shown);

        // The stored flag now says closed, but the store took its flag at the first load and must
        // stay open through the second.
        SaveOpenFlagToDisk(w, false);
        w.Save.Saver.LoadData(false);
        Assert.True(w.Store.opened);

        // From here the store leads: closing it must turn the sign and the saver's flag, without a
        // further load.
        w.Store.Close();
        Assert.False(w.Store.IsOpen());
        Assert.False(sign.shopOpen);
        Assert.False(w.Save.Saver.GetShopOpen());
        w.Store.SetOpen(true);
        Assert.True(w.Save.Saver.GetShopOpen());
    }

    /// <summary>
    /// Lays out a store whose wall starts at z 5 with its next position at z 9, so one enlargement
    /// is a step of 4. The upgrade parts start switched off, which makes the active ones countable
    /// as the ones the store turned on. Without a wall template the wall is a plain node and the
    /// store gets null for its template.
    /// </summary>
    static FurnitureWorld Building(int upgrades, int houseLevel, Func<Node>? wallTemplate = null)
    {
        return new FurnitureWorld((w, s) =>
        {
            var basePos = new Node("Wall base");
            basePos.Transform.Position = new Vector3(0, 0, 5f);
            var next = new Node("Wall next");
            next.Transform.Position = new Vector3(0, 0, 9f);
            var wall = wallTemplate?.Invoke() ?? new Node("Wall");
            wall.Transform.Position = new Vector3(0, 0, 5f);
            var house = new Node("House");
            var parts = Enumerable.Range(0, upgrades).Select(i => new Node("Upgrade " + i)).ToArray();
            foreach (var p in parts) p.SetActive(false);
            w.Other.Add(new Node("Building") { basePos, next, wall, house });
            foreach (var p in parts) w.Other.Add(p);
            s.BaseWallPos = basePos.Transform;
            s.NextMovePos = next.Transform;
            s.MovableWall = wall.Transform;
            s.MovableWallTemplate = wallTemplate;
            s.storeUpgrades = parts;
            s.houseToInactive = house;
            s.levelToInactiveHouse = houseLevel;
        });
    }

    /// <summary>
    /// Raises only the saved count. The wall and parts do not follow until the test calls
    /// UpdateSize.
    /// </summary>
    static void Enlarge(FurnitureWorld w, int times)
    {
        for (int i = 0; i < times; i++) w.Save.Saver.IncreaseStoreEnlargements();
    }

    /// <summary>
    /// The wall stands at 5 + 4 × count, so two enlargements put it at 13. The house goes once the
    /// count reaches its level: it is still there at 1 and gone at 2. Three parts exist, so even
    /// the last row leaves one hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 0, true)]
    [InlineData(1, 9f, 1, true)]
    [InlineData(2, 13f, 2, false)]
    public void The_building_shows_the_saved_enlargements_at_once(int count, float wallZ, int shown, bool houseShown)
    {
        using var w = Building(upgrades: 3, houseLevel: 2);
        Enlarge(w, count);
        w.Store.UpdateSize(true, false);
        Assert.Equal(new Vector3(0, 0, wallZ), w.Store.MovableWall!.Position);
        Assert.Equal(shown, w.Store.storeUpgrades.Count(p => p.ActiveSelf));
        // The count alone would accept any parts; this check demands that they are turned on from
        // the start of the array without gaps.
        Assert.True(w.Store.storeUpgrades.Take(shown).All(p => p.ActiveSelf));
        Assert.Equal(houseShown, w.Store.houseToInactive!.ActiveSelf);
        // The second argument decides about the surface: false leaves it unbuilt although the wall
        // has moved, and the call with true builds it.
        Assert.False(w.Surface.IsBuilt);

        w.Store.UpdateSize(true, true);
        Assert.True(w.Surface.IsBuilt);
    }

    [Fact]
    public void A_bought_section_moves_the_wall_at_once_and_the_old_wall_sinks_away_before_the_surface_is_rebuilt()
    {
        static Node Wall() => new("Movable wall");
        using var w = Building(upgrades: 2, houseLevel: 5, Wall);
        int raised = 0;
        w.Store.OnNewSectionBought += () => raised++;
        Enlarge(w, 1);

        // With false as the first argument the change is played out over time: the real wall jumps
        // to z 9, while a second wall stays at z 5 to sink.
        w.Store.UpdateSize(false, true);
        Assert.Equal(1, raised);
        Assert.Equal(new Vector3(0, 0, 9f), w.Store.MovableWall!.Position);
        Assert.True(w.Store.storeUpgrades[0].ActiveSelf);
        // Finds the sinking wall by its name among the building's children and rules out the
        // store's current wall. Single throws if there is no such node or more than one, so it
        // also proves that just one is left behind.
        Node Copy() => w.Other.Children.Single(c => c.Name == "Building").Children.Single(c => c.Name == "Movable wall" && c != w.Store.MovableWall.Node);
        var copy = Copy();
        Assert.Equal(new Vector3(0, 0, 5f), copy.Transform.Position);

        // Traces the timing: at 3.1 seconds the old wall still stands at height 0, at 3.9 it is
        // down at -3 but alive, and by 4.1 it is gone. The surface must stay unbuilt until then,
        // or it would be built around a wall that is about to vanish.
        w.Run(3.1f);
        Assert.Equal(0f, copy.Transform.Position.Y, 1e-4f);
        w.Run(0.8f);
        Assert.Equal(-3f, copy.Transform.Position.Y, 1e-3f);
        Assert.True(copy.IsAlive);
        Assert.False(w.Surface.IsBuilt);

        w.Run(0.2f);
        Assert.False(copy.IsAlive);
        Assert.True(w.Surface.IsBuilt);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Saving_the_store_saves_every_cupboard_and_writes_only_when_forced()
    {
        using var w = new FurnitureWorld();
        var first = w.Place(new Cupboard { FurnitureData = new FurnitureData { productId = 1 } }, new Vector3(1f, 0, 1f));
        var second = w.Place(new Cupboard { FurnitureData = new FurnitureData { productId = 2 } }, new Vector3(-1f, 0, 1f));
        w.Store.AddNewFurnitureIfNeeded(first);
        w.Store.AddNewFurnitureIfNeeded(second);
        // Counted after the set-up, so writes made while placing and filing the cupboards do not
        // disturb the comparisons.
        int writes = w.Save.SaveWrites.Count();

        w.Store.SaveData(false);
        // The unforced save already puts both shelves into the saver, in filing order, though the
        // number of writes stays the same.
        Assert.Equal([1, 2], w.Save.Saver.LoadShelves().Select(s => s.FurnitureTypeId));
        Assert.Equal(writes, w.Save.SaveWrites.Count());

        w.Store.SaveData(true);
        Assert.Equal(writes + 1, w.Save.SaveWrites.Count());
        // Still two after a second save: the shelf list is replaced, not added to.
        Assert.Equal(2, w.Save.Saver.LoadShelves().Count);
    }
}
