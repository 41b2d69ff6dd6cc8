/*
 * Builds the node tree of the day and store level card and hands back, through out parameters, the
 * components that feed it. Build first makes the labels and the bar's image, then gives the same
 * objects both to CalendarView or StoreLevelView and to the nodes of the card, so what a view
 * writes into its label appears at that label's place in the layout. The texts start empty, and
 * the nested layout groups take their widths from their content, so the card has no fixed width.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Content.Screens.Hud;

/// <summary>
/// The top-centre panel: a paper card with the calendar (weekday and day, the hour beneath) and, past a thin rule,
/// the store level: a round badge with its number, the worded level and the bar of progress through it.
/// </summary>
public static class DayPanel
{
    /// <summary>
    /// The card spans 32 to 136 from the top edge. NoticeLine places its pill at 160, which leaves
    /// a gap of 24, so a taller or lower card here needs that offset moved too.
    /// </summary>
    const float Top = 32, Height = 104, BarWidth = 176;

    public static Node Build(out CalendarView calendar, out StoreLevelView level, out BaseUIScreen screen)
    {
        // AutoSize lets each label take the width of its words, which the fitting groups around it
        // add up. The accent colour sets the weekday apart from the softer day number beside it.
        var weekday = new Label("", Typography.Caption(Palette.Accent)) { AutoSize = true };
        var dayNumber = new Label("", Typography.Caption(Palette.InkSoft)) { AutoSize = true };
        // Hour and minute are separate labels with a fixed colon node between them. The group that
        // holds the three has zero spacing, so they read as one time.
        var hour = new Label("", Typography.Strong(Palette.Ink)) { AutoSize = true };
        var minute = new Label("", Typography.Strong(Palette.Ink)) { AutoSize = true };
        // The half of the day has two labels because a node's place in the row is fixed: one
        // stands after the digits, the other before them. The leading one's node starts inactive
        // and the trailing one's active, so the two do not both take up room at the start.
        var meridiem = new Label("", Typography.Strong(Palette.Ink)) { AutoSize = true };
        var leadingMeridiem = new Label("", Typography.Strong(Palette.Ink)) { AutoSize = true };
        // The view gets references to the labels, not to their nodes. A label left out here would
        // still be laid out in the card, but the view would have no way to fill it.
        calendar = new CalendarView
        {
            dayLabel = weekday, dayNumberLabel = dayNumber, hourLabel = hour, minuteLabel = minute,
            meridiemLabel = meridiem, leadingMeridiemLabel = leadingMeridiem,
        };

        // Without AutoSize this label takes the size of its node, which stretches over the 64 by
        // 64 badge. The badge's corner radius of 32 is half its side, which makes it a circle.
        var number = new Label("", Typography.Strong(Palette.Paper) with { Weight = FontWeight.Bold });
        var worded = new Label("", Typography.Caption(Palette.Ink)) { AutoSize = true };
        // The same image goes to the ProgressBar as ImageFill and into the "Fill" node below. That
        // node is inset by 2 on each side of the 176 by 14 track, so the fill has 172 by 10 to
        // work in and a rim of the track shows round it.
        var fill = new Image(Palette.Money, 6) { RaycastTarget = false };
        var bar = new ProgressBar { ImageFill = fill };
        level = new StoreLevelView { label = number, longerLabel = worded, progress = bar };
        screen = new BaseUIScreen();

        // A width of 0 with FitContent leaves the width to the row: 32 of padding at each end, 28
        // between calendar, rule and store level. Being anchored at the top centre, the card stays
        // centred whatever its width. The order of the children is their order from left to right.
        var card = new Node("Card")
        {
            new UiRect(Anchor.TopCentre, new(0, Height), new(0, Top)),
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(32, 0), Spacing = 28, FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Panel(Palette.Paper, 28) { Shadow = Widgets.SoftShadow(22, 8), Outline = new UiOutline(Palette.PaperEdge, 2) },
            new Node("Calendar")
            {
                new UiRect(Anchor.TopLeft, Vector2.Zero),
                new LayoutGroup(LayoutAxis.Vertical) { Spacing = 2, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                calendar,
                new Node("Day")
                {
                    new UiRect(Anchor.TopLeft, Vector2.Zero),
                    new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 12, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                    new Node("Weekday") { new UiRect(Anchor.TopLeft, Vector2.Zero), weekday },
                    new Node("Number") { new UiRect(Anchor.TopLeft, Vector2.Zero), dayNumber },
                },
                new Node("Hour")
                {
                    new UiRect(Anchor.TopLeft, Vector2.Zero),
                    new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 10, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                    new Node("Icon") { new UiRect(Anchor.TopLeft, new(30, 30)), new Image(GameIcons.Clock, Palette.InkSoft) { RaycastTarget = false } },
                    // The words of the half of the day stand left or right of the digits as the language has
                    // them, and take their gap with them when a 24-hour clock has none.
                    new Node("Time")
                    {
                        new UiRect(Anchor.TopLeft, Vector2.Zero),
                        new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 8, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                        new Node("Half before") { new UiRect(Anchor.TopLeft, Vector2.Zero), leadingMeridiem }.Inactive(),
                        new Node("Digits")
                        {
                            new UiRect(Anchor.TopLeft, Vector2.Zero),
                            new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 0, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                            new Node("Hours") { new UiRect(Anchor.TopLeft, Vector2.Zero), hour },
                            new Node("Colon") { new UiRect(Anchor.TopLeft, Vector2.Zero), new Label(":", Typography.Strong(Palette.Ink)) { AutoSize = true } },
                            new Node("Minutes") { new UiRect(Anchor.TopLeft, Vector2.Zero), minute },
                        },
                        new Node("Half after") { new UiRect(Anchor.TopLeft, Vector2.Zero), meridiem },
                    },
                },
            },
            new Node("Rule") { new UiRect(Anchor.TopLeft, new(2, 64)), new Panel(Palette.PaperEdge, 1) { RaycastTarget = false } },
            new Node("Store level")
            {
                new UiRect(Anchor.TopLeft, Vector2.Zero),
                new LayoutGroup(LayoutAxis.Horizontal) { Spacing = 16, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Centre },
                level,
                new Node("Badge")
                {
                    new UiRect(Anchor.TopLeft, new(64, 64)),
                    new Panel(Palette.Money, 32) { Outline = new UiOutline(Palette.Money.Scaled(0.8f), 3), RaycastTarget = false },
                    new Node("Number") { UiRect.Stretch(), number },
                },
                new Node("Progress")
                {
                    new UiRect(Anchor.TopLeft, Vector2.Zero),
                    new LayoutGroup(LayoutAxis.Vertical) { Spacing = 10, FitContent = true, FitCross = true, CrossAlign = LayoutAlign.Start },
                    new Node("Level") { new UiRect(Anchor.TopLeft, Vector2.Zero), worded },
                    new Node("Bar")
                    {
                        new UiRect(Anchor.TopLeft, new(BarWidth, 14)),
                        new Panel(Palette.PaperEdge, 7) { RaycastTarget = false },
                        bar,
                        new Node("Fill") { UiRect.Stretch(2, 2, 2, 2), fill },
                    },
                },
            },
        };
        // The root stretches over the whole screen so that the card's anchor is measured from the
        // screen's edges. It has no panel of its own, and unlike the hold bar it starts active.
        return new Node("Day and level") { UiRect.Stretch(), new View(), screen, card };
    }
}
