/*
 * Pins down the numeric helpers at the values where they could go either way: range ends, rounding
 * ties, unrepresentable numbers and the sign bit. Each test calls a pure function with fixed
 * inputs, so no world is needed.
 */
using System.Numerics;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.Tests.Core.Utils;

public class AngleAndMathTests
{
    /// <summary>
    /// The range includes -180 and excludes 180, so 180 itself becomes -180. Likewise 540 - 720 =
    /// -180 and 190 - 360 = -170.
    /// </summary>
    [Theory]
    [InlineData(540, -180)] [InlineData(-180, -180)] [InlineData(180, -180)] [InlineData(190, -170)]
    [InlineData(-190, 170)] [InlineData(0, 0)] [InlineData(359, -1)] [InlineData(725, 5)]
    public void Angles_wrap_into_minus_180_to_180(float angle, float wrapped) =>
        Assert.Equal(wrapped, GetEuler360Rotation(angle), 3);

    /// <summary>
    /// The maximum comes before the minimum in the call. The result is (value - min) / (max - min),
    /// so 15 in 0 to 10 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 0.5f)] [InlineData(15, 10, 0, 1.5f)] [InlineData(2, 4, 2, 0f)]
    public void Normalizing_places_a_value_between_min_and_max_unclamped(float value, float max, float min, float expected) =>
        Assert.Equal(expected, NormalizeValue(value, max, min), 5);

    [Theory]
    [InlineData(0.12345f, 4, 0.1234f)]   // a tie goes to the even digit
    [InlineData(0.12355f, 4, 0.1236f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-1.00005f, 4, -1f)]
    [InlineData(1.23456f, 2, 1.23f)]
    public void Rounding_to_places_ties_to_even_as_the_number_is_written(float value, int places, float rounded)
    {
        // The negated Y must mirror X, which shows that ties do not lean towards either sign.
        var r = new Vector3(value, -value, 0).RoundToPlaces(places);
        Assert.Equal(rounded, r.X);
        Assert.Equal(-rounded, r.Y);
    }

    [Fact]
    public void Rounding_leaves_values_a_decimal_cannot_hold()
    {
        // 1e30 is finite but exceeds the decimal range of about 7.9e28, so it must come back
        // unchanged like NaN and infinity.
        var r = new Vector3(float.NaN, float.PositiveInfinity, 1e30f).RoundToPlaces(4);
        Assert.True(float.IsNaN(r.X));
        Assert.Equal(float.PositiveInfinity, r.Y);
        Assert.Equal(1e30f, r.Z);
    }

    [Fact]
    public void Flat_distance_ignores_height_and_alignment_takes_the_other_height()
    {
        // The flat offsets 3 and 4 give 5; the height difference of 14 plays no part.
        Assert.Equal(5f, new Vector3(0, 10, 0).FlatDistance(new Vector3(3, -4, 4)));
        Assert.Equal(new Vector3(1, 7, 3), new Vector3(1, 2, 3).AlignWithHeight(new Vector3(9, 7, 9)));
    }

    /// <summary>
    /// With mask 0110, layer 0100 is contained beside another bit, so it is among others but not
    /// the only one. Layer 1000 shares no bit, yet the mask still holds layers other than it.
    /// </summary>
    [Theory]
    [InlineData(0b0110, 0b0100, true, false, false, true, true)]
    [InlineData(0b0110, 0b0110, true, true, false, false, false)]
    [InlineData(0b0110, 0b1000, false, false, true, false, true)]
    public void Layer_mask_tests(int mask, int layers, bool contains, bool only, bool none, bool amongOthers, bool otherThan)
    {
        Assert.Equal(contains, mask.ContainsLayer(layers));
        Assert.Equal(only, mask.OnlyLayer(layers));
        Assert.Equal(none, mask.NoLayer(layers));
        Assert.Equal(amongOthers, mask.AmongOtherLayers(layers));
        Assert.Equal(otherThan, mask.OtherLayersThan(layers));
    }

    /// <summary>
    /// C# uses only the low five bits of the shift count, so 33 acts as 1 and gives 2. Bit 31 is
    /// the sign bit, hence int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] [InlineData(13, 1 << 13)] [InlineData(33, 2)] [InlineData(31, int.MinValue)]
    public void A_layer_becomes_its_one_bit(int layer, int mask) => Assert.Equal(mask, layer.ToMask());
}
