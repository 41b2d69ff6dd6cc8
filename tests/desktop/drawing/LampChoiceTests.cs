/*
 * Checks which lamps LampChoice.Pick selects when there are more than it has room for. The caller
 * supplies two spans of equal length, and Pick writes lamp indices into the first and returns how
 * many it chose.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class LampChoiceTests
{
    static PointLight Lamp(float x, float range = 1) => new() { Position = new Vector3(x, 0, 0), Range = range };

    [Theory]
    // Lamps along the X axis, the eye at the origin, room for three.
    [InlineData(new float[] { 5, 1, 9, 3 }, new[] { 1, 3, 0 })]
    [InlineData(new float[] { 2, 1 }, new[] { 1, 0 })]
    [InlineData(new float[] { 9, 8, 7, 6, 5, 4, 3 }, new[] { 6, 5, 4 })]
    [InlineData(new float[] { }, new int[] { })]
    public void The_lamps_nearest_the_eye_are_kept_nearest_first(float[] xs, int[] expected)
    {
        var lamps = xs.Select(x => Lamp(x)).ToList();
        // Three slots set the limit: seven lamps still give three indices.
        Span<int> chosen = stackalloc int[3];
        Span<float> gaps = stackalloc float[3];
        int count = LampChoice.Pick(lamps, Vector3.Zero, chosen, gaps);
        // With fewer lamps than slots only the first count entries are meaningful, so the rest are
        // cut off.
        Assert.Equal(expected, chosen[..count].ToArray());
    }

    [Fact]
    public void A_far_lamp_with_a_long_reach_beats_a_nearer_small_one()
    {
        // Distance less range is 3 - 0.5 = 2.5 for the first lamp and 10 - 9 = 1 for the second,
        // so index 1 wins the only slot.
        var lamps = new List<PointLight> { Lamp(3, range: 0.5f), Lamp(10, range: 9f) };
        Span<int> chosen = stackalloc int[1];
        Span<float> gaps = stackalloc float[1];
        Assert.Equal(1, LampChoice.Pick(lamps, Vector3.Zero, chosen, gaps));
        Assert.Equal(1, chosen[0]);
    }
}
