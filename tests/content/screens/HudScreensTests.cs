/*
 * Builds the whole display in a test world, drives it through MainUIManager and queued pointer
 * events, and checks what is laid out, drawn and pressed. Boot sets up the world, text engine,
 * icons and screens, and BootIn adds a clock, the string tables and a language on top. Time passes
 * only when Run ticks the world, so a test changes something, runs long enough for fades and
 * layout, and then looks. The helpers that tick, click or read the draw list share the world
 * field, so a boot must come before them. Dispose closes the world and then fails the test on a
 * logged error.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.Engine.Localization;
using Quillvane.PelloranGame.Content.App;
using Quillvane.PelloranGame.Content.Screens;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Content.Strings;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Localization;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;
using Quillvane.PelloranGame.Core.Clock;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Content.Tests.Screens;

public sealed class HudScreensTests : IDisposable
{
    readonly RecordingLog log = new();
    World? world;

    (World World, MainUIManager Manager, UiSystem Ui) Boot(int width, int height)
    {
        world = new World(TestHost.Services(log, width: width, height: height));
        var ui = UiSystem.Of(world);
        var text = new SkiaTextEngine(log, "en");
        GameIcons.Register(text.Icons);
        ui.Text = text;
        var root = HudScreens.Build();
        world.Spawn(root);
        return (world, root.GetComponent<MainUIManager>()!, ui);
    }

    /// <summary>
    /// Ticks in sixtieths of a second until the time is used up. The float sum is rounded, so a run
    /// can be a frame longer than asked, and checks in mid-fade need some slack.
    /// </summary>
    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) world!.Tick(1 / 60f);
    }

    [Fact]
    public void The_welcome_confirm_button_is_pressed_like_a_player_would_and_raises_the_confirmation()
    {
        var (w, manager, ui) = Boot(1920, 1080);
        int confirmed = 0;
        manager.WelcomeConfirmed += () => confirmed++;
        // The fade starts over everything and would take the press instead of the button.
        manager.BlackFade!.Hide();
        manager.ShowWelcome();
        Run(0.8f);

        var button = manager.WelcomeScreen!.Node.FindDeep("Confirm")!;
        // Boxes are in layout units, while pointer events are in screen pixels, so the centre must
        // be converted.
        var at = ui.ToScreen(button.GetComponent<UiRect>()!.Box.Centre);
        // Down and up are both queued at one point before the next tick, which has to make a full
        // click of them.
        w.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        w.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        Run(0.1f);

        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void The_black_fade_covers_everything_until_hidden_and_then_lets_presses_through()
    {
        var (_, manager, ui) = Boot(1920, 1080);
        Run(0.1f);
        Assert.True(ui.IsOverUi(new Vector2(960, 540)));

        manager.BlackFade!.Hide();
        // One second is enough for the fade to finish and switch its own node off.
        Run(1f);

        Assert.False(manager.BlackFade.Node.ActiveSelf);
        // Only the look area lies under the middle of the view, on the layer that lets presses reach the world.
        var hits = new List<UiHit>();
        ui.RaycastAll(new Vector2(960, 540), hits);
        Assert.All(hits, h => Assert.Equal(Utils.PassThroughUiLayer, h.Layer));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_display_stays_on_screen_and_the_hint_line_clears_the_action_buttons(int width, int height)
    {
        var (_, manager, _) = Boot(width, height);
        manager.BlackFade!.Hide();
        manager.ShowInGame();
        manager.ShowAvailableActions(Enum.GetValues<ActionType>().Take(4).Select(ActionData.For).ToList());
        manager.ShowInteractionInfo("A long hint about the box in front of you that runs on for a while", "Hold to carry", left: true);
        manager.ShowEndDayButton(true);
        Run(1f);

        // Quads may pass an edge by one pixel, which leaves room for rounding: X + Width may reach
        // width + 1.
        foreach (var q in world!.DrawList.Ui)
        {
            Assert.InRange(q.X, -1, width - q.Width + 1);
            Assert.InRange(q.Y, -1, height - q.Height + 1);
        }
        var hint = manager.BottomMessageScreen!.InteractionHint!.GetComponent<UiRect>()!.Box;
        foreach (var button in manager.ActionsScreen!.ActionButtons)
            Assert.True(button.Node.GetComponent<UiRect>()!.Box.X > hint.Right, $"{button.Node.Name} overlaps the hint line");
    }

    /// <summary>
    /// Ten languages at a narrow and a very wide shape make 20 cases.
    /// </summary>
    public static TheoryData<string, int, int> LanguagesAndScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var code in new[] { "en", "de", "fr", "es", "pt-BR", "ru", "ja", "ko", "zh-Hans", "ar" })
            foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
                data.Add(code, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndScreens))]
    public void The_money_the_day_panel_the_summary_and_the_bonus_offer_fit_their_cards_and_keep_apart_in_every_language(string language, int width, int height)
    {
        var manager = BootIn(language, width, height);
        manager.BlackFade!.Hide();
        manager.ShowInGame();
        // Long figures stretch the panels: the money must still end more than 16 units before the
        // day panel starts.
        manager.UpdateDollars(1234567.89f);
        manager.UpdatePremium(99999);
        manager.UpdateStoreLevel(128, 0.5f);
        manager.ShowEndDayButton(true);
        manager.ShowInteractionInfo(LocalizationManager.GetLocalizedString("HINT_NO_NEW_CUSTOMERS"), "", false);
        Run(1f);

        var money = Box(manager.CurrencyScreen!.Node.Find("Balances")!);
        var day = Box(manager.TopCenterScreen!.Node.Find("Card")!);
        Assert.True(money.Right + 16 < day.X, $"the money panel ({money}) runs into the day panel ({day})");
        // Boxes are measured against the reference width, not the width of the screen under test.
        Assert.True(day.Right < UiSystem.ReferenceWidth - 16, "the day panel runs off to the right");
        var endDay = Box(manager.ActionsScreen!.EndDayAction!);
        var hint = Box(manager.BottomMessageScreen!.InteractionHint!);
        Assert.True(hint.Right < endDay.X, $"the hint line ({hint}) runs under the end-day button ({endDay})");
        AssertLabelsInside(manager.ActionsScreen.EndDayAction!, endDay);
        AssertLabelsInside(manager.TopCenterScreen.Node.Find("Card")!, day);

        manager.ShowDayEnd(new DaySummary(1234, 1234567.89f, 128, 99999));
        Run(1f);
        var card = manager.DayEndScreen!.Node.Find("Card")!;
        var cardBox = Box(card);
        AssertLabelsInside(card, cardBox);
        Assert.InRange(cardBox.Y, 0, cardBox.Bottom);
        AssertOnScreen(width, height);

        // The summary is hidden before the offer opens, so the last check of the draw list is
        // about the offer.
        manager.DayEndScreen.Hide();
        manager.IncomeBonusScreen!.Node.SetActive(true);
        manager.IncomeBonusScreen.View.Show();
        Run(1f);
        var offer = manager.IncomeBonusScreen.Node.Find("Card")!;
        AssertLabelsInside(offer, Box(offer));
        // The two choices have boxes of their own, so their labels must fit the choice and not
        // just the whole offer.
        foreach (var choice in new[] { "Free", "Premium" })
            AssertLabelsInside(offer.FindDeep(choice)!, Box(offer.FindDeep(choice)!));
        AssertOnScreen(width, height);
    }

    // The display in a language, with the day clock standing at the hour a game not yet loaded shows (05:00).
    MainUIManager BootIn(string language, int width = 1920, int height = 1080)
    {
        // The clock is spawned, the strings are installed and the locale is chosen before the
        // manager gets its Strings, and no tick falls between, so the first frame already has the
        // language.
        var (_, manager, _) = Boot(width, height);
        world!.Spawn(new Node("Clock") { new GameTimeManager() });
        GameStrings.Install(world!);
        LocalizationService.Of(world!).SelectLocale(language);
        manager.Strings = new GameUiStrings(world!);
        return manager;
    }

    [Theory]
    [InlineData("en", "05:00 AM", "03:20 PM")]
    [InlineData("de", "05:00", "15:20")] [InlineData("fr", "05:00", "15:20")] [InlineData("es", "05:00", "15:20")]
    [InlineData("pt-BR", "05:00", "15:20")] [InlineData("ru", "05:00", "15:20")] [InlineData("ja", "05:00", "15:20")]
    [InlineData("zh-Hans", "05:00", "15:20")]
    [InlineData("ko", "오전 05:00", "오후 03:20")]
    // Read from the right: the time, then the half of the day.
    [InlineData("ar", "ص 05:00", "03:20 م")]
    public void The_day_clock_is_written_as_each_language_writes_the_time(string language, string morningSeen, string afternoonText)
    {
        var manager = BootIn(language);
        Run(0.2f);
        var calendar = manager.TopCenterScreen!.Node.GetComponentInChildren<CalendarView>()!;

        // The two checks compare different strings: ShownHour is in the order seen, so Arabic has
        // its mark before the time, while ClockFormat gives the order in which it is read, with
        // the mark after.
        Assert.Equal(morningSeen, calendar.ShownHour);
        // The argument is in seconds since midnight: 15 * 3600 + 20 * 60 = 55200, which is twenty
        // past three in the afternoon.
        Assert.Equal(afternoonText, ClockFormat.From(manager.Strings).Text(15 * 3600 + 20 * 60));
    }

    [Fact]
    public void The_hint_line_goes_under_the_day_summary_and_the_new_days_hint_shows_once_the_player_goes_on()
    {
        var manager = BootIn("en");
        manager.BlackFade!.Hide();
        manager.ShowInGame();
        manager.ShowInteractionInfo(LocalizationManager.GetLocalizedString("HINT_NO_NEW_CUSTOMERS"), "", false);
        Run(0.5f);
        var hint = manager.BottomMessageScreen!.ActionName!;
        Assert.True(Drawn(hint));

        manager.ShowDayEnd(new DaySummary(1, 150, 1, 0));
        Run(0.5f);
        Assert.False(Drawn(hint));
        // What the game says meanwhile waits beneath the summary.
        manager.ShowInteractionInfo(LocalizationManager.GetLocalizedString("HINT_STORE_CLOSED"), "", false);
        Run(0.5f);
        Assert.False(Drawn(hint));

        // Confirming ends the summary, and ShowInGame brings the play display back; the hint must
        // then carry the later message, not the first.
        manager.ConfirmDayEnd();
        Run(0.5f);
        manager.ShowInGame();
        Run(0.5f);
        Assert.True(Drawn(hint));
        Assert.Equal(LocalizationManager.GetLocalizedString("HINT_STORE_CLOSED"), hint.PlainText);
    }

    [Fact]
    public void A_dialog_says_its_line_and_its_answer_in_the_language_and_a_click_on_the_answer_runs_it()
    {
        var manager = BootIn("en", 1280, 720);
        manager.BlackFade!.Hide();
        int answered = 0;
        var dialog = manager.DialogScreen!;
        // The dialog is given string keys, not texts, which lets it be written again when the
        // language changes while it is open.
        dialog.SetContext(new DialogScreen.Context("UI_DAY_END_TEXT", "UI_DAY_END_CONTINUE", () => { answered++; dialog.Hide(); }));
        dialog.Show();
        Run(0.5f);
        Assert.Equal(LocalizationManager.GetLocalizedString("UI_DAY_END_TEXT"), dialog.npcTextLabel!.PlainText);

        LocalizationService.Of(world!).SelectLocale("de");
        Run(0.1f);
        Assert.Equal(LocalizationManager.GetLocalizedString("UI_DAY_END_TEXT"), dialog.npcTextLabel.PlainText);
        Assert.Equal(LocalizationManager.GetLocalizedString("UI_DAY_END_CONTINUE"), dialog.optionTextLabel!.PlainText);
        var card = dialog.Node.Find("Card")!;
        AssertLabelsInside(card, Box(card));
        AssertOnScreen(1280, 720);

        Click(dialog.Node.FindDeep("Option")!);
        Run(0.5f);
        Assert.Equal(1, answered);
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void A_white_flash_fades_up_and_out_ends_its_wait_and_never_takes_a_click()
    {
        var manager = BootIn("en");
        manager.BlackFade!.Hide();
        manager.ShowInGame();
        int endDay = 0;
        // Counts presses that get through the flash to the button under it.
        manager.EndDayPressed += () => endDay++;
        manager.ShowEndDayButton(true);
        Run(0.5f);
        var flash = WhiteFlash.Instance!;
        var group = flash.canvasGroup!;

        // Up over 0.2 s and down over 0.4 s, both linear, so the alpha at a given moment can be
        // worked out.
        var done = flash.Do(0.2f, Ease.Linear, 0.4f, Ease.Linear);
        Run(0.1f);
        // Half of the 0.2 s has passed, so the alpha should be about 0.5.
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Run(0.1f);
        Assert.InRange(group.Alpha, 0.95f, 1f);
        // The click takes a tenth of a second of the fade out.
        Click(manager.ActionsScreen!.EndDayAction!);
        Assert.Equal(1, endDay);
        Run(0.1f);
        // The click's 0.1 s and this 0.1 s are half of the 0.4 s fade out, so the alpha is about
        // 0.5 again.
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.False(done.IsCompleted);
        // This brings the time since the peak to 0.5 s, more than the 0.4 s needed, so the wait
        // must be over.
        Run(0.3f);
        Assert.Equal(0f, group.Alpha);
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void The_washing_bar_shows_its_fill_and_percentage_above_the_hint_line()
    {
        var manager = BootIn("en");
        manager.BlackFade!.Hide();
        manager.ShowInteractionInfo(LocalizationManager.GetLocalizedString("HINT_NO_NEW_CUSTOMERS"), "", false);
        // The bar has not been shown yet, so a search of active nodes alone could miss it.
        var washing = manager.Node.GetComponentInChildren<WashingProgressUI>(includeInactive: true)!;
        washing.Show();
        washing.Render(0.6f);
        Run(0.5f);

        Assert.True(Drawn(washing.fillLabel!));
        Assert.Equal(("60%", 0.6f), (washing.fillLabel!.PlainText, washing.fillImage!.FillAmount));
        // Y grows downwards, so a Bottom no greater than the hint's Y means the bar ends above the
        // hint.
        Assert.True(Box(washing.Node).Bottom <= Box(manager.BottomMessageScreen!.InteractionHint!).Y, "the washing bar lies over the hint line");
        washing.Hide();
        Run(0.5f);
        Assert.False(washing.Node.ActiveSelf);
    }

    /// <summary>
    /// Takes a tenth of a second of world time, which tests that measure fades have to count.
    /// </summary>
    void Click(Node node)
    {
        var at = UiSystem.Of(world!).ToScreen(Box(node).Centre);
        world!.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        world.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        Run(0.1f);
    }

    // On screen as a player sees it: active, its canvases drawn, not faded out.
    static bool Drawn(Label label)
    {
        if (!label.Node.IsActiveInHierarchy || label.PlainText.Length == 0) return false;
        float alpha = 1;
        for (var n = label.Node; n != null; n = n.Parent)
        {
            // Group alphas multiply up the tree, so two groups at 0.7 give 0.49 and the label
            // counts as hidden.
            if (n.GetComponent<CanvasGroup>() is { } g) alpha *= g.Alpha;
            if (n.GetComponent<Canvas>() is { DrawingEnabled: false }) return false;
        }
        return alpha > 0.5f;
    }

    void AssertOnScreen(int width, int height)
    {
        foreach (var q in world!.DrawList.Ui)
        {
            Assert.InRange(q.X, -1, width - q.Width + 1);
            Assert.InRange(q.Y, -1, height - q.Height + 1);
        }
    }

    static UiBox Box(Node node) => node.GetComponent<UiRect>()!.Box;

    /// <summary>
    /// Hidden and empty labels are skipped, since they show nothing that could leave the card; the
    /// rest may pass an edge by one unit.
    /// </summary>
    static void AssertLabelsInside(Node root, UiBox box)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (!label.Node.IsActiveInHierarchy || label.Text.Length == 0) continue;
            var b = Box(label.Node);
            Assert.True(b.X >= box.X - 1 && b.Right <= box.Right + 1 && b.Y >= box.Y - 1 && b.Bottom <= box.Bottom + 1,
                $"\"{label.PlainText}\" ({b}) leaves its card ({box})");
        }
    }

    public void Dispose()
    {
        world?.Dispose();
        Assert.Empty(log.Errors);
    }
}
