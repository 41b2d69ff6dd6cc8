/*
 * Covers the list helpers: looped indexing, bounds checks, shuffling and random picks. The random
 * helpers take no generator, so tests open a TestWorld around them and, where repetition matters,
 * choose its seed. Sorting a result before comparing separates "same elements" from "same order".
 */
using Quillvane.Engine.Timing;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.Tests.Core.Utils;

public class CollectionTests
{
    /// <summary>
    /// Negative indexes count back from the end: -4 leaves a remainder of -1, which becomes 2 after
    /// adding the length, so "c".
    /// </summary>
    [Theory]
    [InlineData(-1, "c")] [InlineData(3, "a")] [InlineData(-4, "c")] [InlineData(7, "b")] [InlineData(1, "b")]
    public void Looped_indexes_wrap_both_ways(int index, string element) =>
        Assert.Equal(element, new[] { "a", "b", "c" }.IndexAtLooped(index));

    [Fact]
    public void Bounds_checks_refuse_missing_empty_and_outside()
    {
        List<int>? none = null;
        Assert.False(none.InBounds(0));
        Assert.False(new List<int>().InBounds(0));
        Assert.True(new List<int> { 1, 2 }.InBounds(1));
        Assert.False(new List<int> { 1, 2 }.InBounds(2));
        Assert.False(new[] { 1 }.InBounds(-1));
    }

    [Theory]
    [InlineData(0)] [InlineData(1)]
    public void Shuffling_fewer_than_two_elements_draws_nothing(int count)
    {
        using var t = new TestWorld(seed: 42);
        var list = Enumerable.Range(0, count).ToList();
        ShuffleList(list);
        Assert.Equal(Enumerable.Range(0, count), list);
        // A fresh generator with the same seed agrees on the next number only if the shuffle drew
        // none.
        Assert.Equal(new GameRandom(42).NextUInt(), t.World.Random.NextUInt());
    }

    [Fact]
    public void Shuffling_is_a_permutation_repeated_by_the_seed()
    {
        // Each run opens and disposes its own world, so the second shuffle with seed 7 starts from
        // the same random state as the first.
        List<int> Shuffled(int seed)
        {
            using var t = new TestWorld(seed);
            var list = Enumerable.Range(0, 20).ToList();
            ShuffleList(list);
            return list;
        }
        var once = Shuffled(7);
        Assert.Equal(Enumerable.Range(0, 20), once.Order());
        // This holds for the chosen seed; a permutation could in principle leave the order
        // unchanged.
        Assert.NotEqual(Enumerable.Range(0, 20), once);
        Assert.Equal(once, Shuffled(7));
    }

    [Fact]
    public void Random_values_cover_both_bounds_and_nothing_outside()
    {
        using var t = new TestWorld();
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(3, RandomValue(3, 3)));
        // 600 draws over three values make missing one of them practically impossible, and the
        // fixed expected set also rejects anything outside.
        var seen = Enumerable.Range(0, 600).Select(_ => RandomValue(-1, 1)).ToHashSet();
        Assert.Equal([-1, 0, 1], seen.Order());
        // The upper bound is inclusive, and at int.MaxValue a plain "max + 1" would overflow.
        Assert.InRange(RandomValue(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
        var picks = Enumerable.Range(0, 300).Select(_ => new[] { 'x', 'y', 'z' }.PickUpRandom()).ToHashSet();
        Assert.Equal(3, picks.Count);
    }

    [Fact]
    public void A_randomized_sequence_holds_the_same_elements()
    {
        using var t = new TestWorld();
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Randomized().Order());
    }
}
