/*
 * Checks when customers and passers-by appear, who is kept out and how bodies, wish counts and
 * random picks are chosen. A ClientsWorld drives the manager frame by frame, and the tests set its
 * waits, limits and conditions before time runs, then count the shoppers in the store and the
 * walkers on the street. A shelf is placed where customers are expected, since an empty store
 * draws none. The last two tests call the pure selection functions directly with fixed draws.
 */
using System.Numerics;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Tests.Customers;

public class ClientSpawningTests
{
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(10f, 5f)]
    [InlineData(2f, 3f)]
    public void The_first_customer_and_passer_by_come_at_once_then_each_after_its_base_wait_and_up_to_its_random_part_more(float baseWait, float randomWait)
    {
        using var w = new ClientsWorld();
        w.Manager.baseClientsSpawnTime = w.Manager.baseCitizenSpawnTime = baseWait;
        w.Manager.randomClientsSpawnTime = w.Manager.randomCitizenSpawnTime = randomWait;
        // High enough that a full store never holds a customer back in these 60 seconds, so the
        // gaps measured come from the waits alone.
        w.Manager.maxClients = 100;
        w.Shelf(new Vector3(5, 0, 5));
        var customerTimes = new List<float>();
        var citizenTimes = new List<float>();
        int customers = 0;
        var street = new HashSet<Quillvane.Engine.Scene.Node>();
        while (w.Now < 60)
        {
            w.Frames(1);
            if (w.CustomersInStore > customers) customerTimes.Add(w.Now);
            // Updated in each frame, also when the number falls, so that a customer who leaves
            // does not hide the next arrival.
            customers = w.CustomersInStore;
            // A passer-by comes out when a body is out on the street that was not the frame before, new or kept.
            var out_ = w.Walkers(w.PassersBy);
            if (out_.Any(b => !street.Contains(b))) citizenTimes.Add(w.Now);
            street = [.. out_];
        }

        foreach (var times in new[] { customerTimes, citizenTimes })
        {
            Assert.True(times[0] < 0.05f, $"the first came at {times[0]}");
            // Even if each wait were the longest, this many must come: waits of 10 and 5 give at
            // least 4 in 60 seconds, and 2 and 3 give at least 12. Without it a stalled spawner
            // could pass the loop below.
            Assert.True(times.Count >= 60 / (baseWait + randomWait));
            for (int i = 1; i < times.Count; i++)
            {
                float wait = times[i] - times[i - 1];
                // The upper bound has 1/30 of a second to spare, since an arrival is noticed only
                // after a whole frame; the lower bound allows just for float error.
                Assert.InRange(wait, baseWait - 1e-3f, baseWait + randomWait + 1f / 30);
            }
        }
    }

    [Fact]
    public void With_the_store_full_the_next_customer_comes_the_frame_after_one_is_sent_out()
    {
        using var w = new ClientsWorld();
        w.Shelf(new Vector3(5, 0, 5));
        var finished = new List<IShopper>();
        int anyFinished = 0;
        // The manager's own event passes the shopper, while the one seen through ICustomerFlow has
        // no argument. One departure must raise both, each once.
        w.Manager.OnClientFinished += finished.Add;
        ((ICustomerFlow)w.Manager).OnClientFinished += () => anyFinished++;
        // Long enough for the store to fill up to its limit of four and for the next wait to run
        // out as well.
        w.Seconds(90);
        Assert.Equal(4, w.CustomersInStore);
        Assert.True(((ICustomerFlow)w.Manager).HasShopingClients);

        var first = w.Manager.ShoppingClients[0];
        w.Manager.LeaveShop(first);
        // The place is free as soon as LeaveShop returns, though the body still has to walk out.
        // That is why the replacement can come in the very next frame.
        Assert.Equal(3, w.CustomersInStore);
        Assert.Equal([first], finished);
        Assert.Equal(1, anyFinished);
        w.Frames(1);
        Assert.Equal(4, w.CustomersInStore);
        Assert.DoesNotContain(first, w.Manager.ShoppingClients);

        w.Seconds(15);
        Assert.False(first.Node.IsAlive);            // walked out to its leave point and was gone there
    }

    public enum Shelves { WithGoods, Empty, Unreachable }

    /// <summary>
    /// The columns are ready, day state, open, shelves and blocked, then whether customers and
    /// passers-by come. The first row meets every condition and each later row changes one. A
    /// closed store, bad shelves or a block stops customers alone; night or a world that is not
    /// ready stops both groups.
    /// </summary>
    [Theory]
    [InlineData(true, DayStateType.Day, true, Shelves.WithGoods, false, true, true)]
    [InlineData(true, DayStateType.Day, false, Shelves.WithGoods, false, false, true)]
    [InlineData(true, DayStateType.Day, true, Shelves.Empty, false, false, true)]
    [InlineData(true, DayStateType.Day, true, Shelves.Unreachable, false, false, true)]
    [InlineData(true, DayStateType.Day, true, Shelves.WithGoods, true, false, true)]
    [InlineData(true, DayStateType.Night, true, Shelves.WithGoods, false, false, false)]
    [InlineData(false, DayStateType.Day, true, Shelves.WithGoods, false, false, false)]
    public void Customers_come_by_day_to_an_open_store_with_goods_in_reach_and_passers_by_by_day_whether_open_or_not(
        bool ready, DayStateType state, bool open, Shelves shelves, bool blocked, bool customersCome, bool passersByCome)
    {
        using var w = new ClientsWorld();
        (w.Ready, w.DayState, w.StoreOpen, w.Manager.BlockClientSpawning) = (ready, state, open, blocked);
        if (shelves != Shelves.Empty) w.Shelf(new Vector3(5, 0, 5));
        w.ShelvesReachable = shelves != Shelves.Unreachable;
        // Passers-by are looked for after one second, as the first comes at once; customers get 30
        // more, so a row expecting none covers more than the first attempt.
        w.Seconds(1);
        Assert.Equal(passersByCome, w.Walkers(w.PassersBy).Count > 0);
        w.Seconds(30);

        Assert.Equal(customersCome, w.CustomersInStore > 0);
        // A customer who could reach no shelf is removed at once: nobody is left standing in the store.
        Assert.Equal(w.CustomersInStore, w.Walkers(w.Customers).Count);
    }

    [Fact]
    public void Without_a_shopping_trip_nobody_is_sent_into_the_store()
    {
        using var w = new ClientsWorld();
        // The shelf has goods and passers-by still come, so the missing trip is the one thing that
        // keeps customers away.
        w.Manager.ShoppingTrip = null;
        w.Shelf(new Vector3(5, 0, 5));
        w.Seconds(1);
        Assert.NotEmpty(w.Walkers(w.PassersBy));
        w.Seconds(30);
        Assert.Empty(w.Walkers(w.Customers));
    }

    [Fact]
    public void At_nightfall_nobody_new_comes_and_the_customers_inside_go_on()
    {
        using var w = new ClientsWorld();
        w.Shelf(new Vector3(5, 0, 5));
        w.Seconds(1);
        Assert.Equal(1, w.CustomersInStore);
        w.DayState = DayStateType.Night;
        // Covers customers and passers-by together, so an unchanged count after a minute of night
        // means that neither group got a new body.
        int made = w.BodiesMade.Count;
        w.Seconds(60);
        Assert.Equal(made, w.BodiesMade.Count);
        var shopper = (ClientsWorld.Shopper)w.Manager.ShoppingClients[0];
        Assert.Equal(1, shopper.Arrivals);
    }

    [Fact]
    public void Prohibited_bodies_are_never_used_and_each_allowed_one_comes_once_before_any_comes_again()
    {
        // Of the five bodies 0 to 4, two are barred, which leaves 0, 2 and 4 to take turns.
        using var w = new ClientsWorld(templates: 5, prohibitedForCustomers: [1, 3]);
        w.DayState = DayStateType.Night;           // only the customers asked for here
        w.Manager.maxClients = 100;
        w.Shelf(new Vector3(5, 0, 5));
        // The direct request works at night, when nobody comes unasked, so the nine bodies all
        // stem from this loop.
        for (int i = 0; i < 9; i++) Assert.True(w.Manager.TryGenerateNewClient());

        var bodies = w.BodiesMade;
        Assert.Equal(9, bodies.Count);
        Assert.DoesNotContain(1, bodies);
        Assert.DoesNotContain(3, bodies);
        // Nine bodies make three rounds of three. Each round is sorted before the comparison, so
        // the order within a round is free but no body may repeat before the other two were used.
        for (int round = 0; round + 3 <= bodies.Count; round += 3)
            Assert.Equal([0, 2, 4], bodies.Skip(round).Take(3).Order());
        Assert.Equal(bodies, w.Manager.ShoppingClients.Select(c => ((ClientsWorld.Shopper)c).NpcIndex));
    }

    /// <summary>
    /// A draw of 0 gives one good even at level 20. At level 1 with a single kind, 0.5 still gives
    /// one and 0.7 gives two. The rows list the level before the kinds, whereas Cap takes the kinds
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.0f, 1)]
    [InlineData(1, 1, 0.5f, 1)]
    [InlineData(1, 1, 0.7f, 2)]
    [InlineData(1, 1, 0.99999f, 2)]
    [InlineData(4, 10, 0.99f, 5)]
    [InlineData(9, 10, 0.99f, 7)]
    [InlineData(19, 10, 0.99f, 9)]
    [InlineData(20, 13, 0.99f, 14)]
    [InlineData(20, 13, 0.0f, 1)]
    public void A_customer_wants_at_least_one_good_and_fewer_than_the_kinds_on_offer_and_two_or_its_store_levels_most(
        int level, int kinds, float draw, int wanted)
    {
        Assert.Equal(wanted, WishCount.Of(draw, WishCount.Cap(kinds, level)));
    }

    /// <summary>
    /// The draw is scaled by the count and cut to a whole number: 0.34 × 3 is 1.02 and gives index
    /// 1. A draw of exactly 1 would give 3, one past the end, so it must be held at the last index,
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 0)]
    [InlineData(0.34f, 3, 1)]
    [InlineData(0.99999f, 3, 2)]
    [InlineData(1f, 3, 2)]
    [InlineData(1f, 1, 0)]
    public void A_random_pick_among_n_items_never_lands_one_past_the_end(float draw, int count, int index) =>
        Assert.Equal(index, RandomPick.Index(draw, count));
}
