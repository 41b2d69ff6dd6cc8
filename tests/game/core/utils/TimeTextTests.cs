/*
 * Fixes the texts of the day clock, the countdown and the patterned duration at their turning
 * points, and checks that repeated calls with an unchanged reading make no new strings.
 */
using static Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.Tests.Core.Utils;

public class TimeTextTests
{
    /// <summary>
    /// Noon reads as twelve up to 46799; the half second after it reads 00:59, and 46800 starts
    /// 01:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00 AM")]
    [InlineData(43199, "11:59 AM")]
    [InlineData(43200, "12:00 PM")]
    [InlineData(46799, "12:59 PM")]
    [InlineData(46799.5f, "00:59 PM")]
    [InlineData(46800, "01:00 PM")]
    [InlineData(86399, "11:59 PM")]
    public void The_day_clock_reads_on_twelve_hours_with_noon_hour_as_twelve_up_to_its_last_whole_second(float seconds, string text) =>
        Assert.Equal(text, GetHourTime(seconds));

    /// <summary>
    /// Fractions are cut, not rounded, and minutes run past the hour: 3725 = 62 * 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(5, "0:05")]
    [InlineData(59.99f, "0:59")]
    [InlineData(75.9f, "1:15")]
    [InlineData(600, "10:00")]
    [InlineData(3725, "62:05")]
    public void A_countdown_shows_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, FormatTime(seconds));

    [Fact]
    public void A_clock_asked_every_frame_makes_a_new_text_only_when_it_reads_differently()
    {
        var first = GetHourTime(30000.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            // The clock moves from 30000.1 to 30049.6, all within 08:20, and that text was made
            // before measuring. The countdown stays at 1:15.
            GetHourTime(30000.1f + frame * 0.5f);
            FormatTime(75.1f + frame * 0.001f);
        }
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 400);   // one new countdown text
        Assert.Equal(first, GetHourTime(30000.9f));
    }

    [Fact]
    public void A_duration_is_written_with_its_pattern() =>
        Assert.Equal("01:02:03", GetTimeStringFromSeconds(3723, @"hh\:mm\:ss"));
}
