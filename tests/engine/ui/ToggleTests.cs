/*
 * Checks that a group of three tabs keeps one on, and which changes it reports. ThreeTabs logs
 * each change as index and state, so the tests can compare both the order and the number of
 * notifications.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.Engine.Tests.UI;

public class ToggleTests
{
    static (Node Bar, ToggleGroup Group, List<string> Changes) ThreeTabs()
    {
        var group = new ToggleGroup();
        var changes = new List<string>();
        var bar = new Node("Tabs") { new Canvas() };
        for (int i = 0; i < 3; i++)
        {
            var tab = new Toggle { Group = group, Graphic = new Node("Underline") };
            // A copy for each turn, since the lambda would otherwise share the loop variable and
            // log 3 for every tab.
            int index = i;
            tab.OnValueChanged += on => changes.Add($"{index} {(on ? "on" : "off")}");
            bar.Add(new Node("Tab " + i) { new UiRect(Anchor.Centre, new(200, 80), new(-300 + 300 * i, 0)), new Panel(Rgba.White), tab, tab.Graphic });
        }
        // Setting Group has already listed the toggles in order. The first goes on silently, so
        // the log starts empty.
        group.Toggles[0].SetIsOnWithoutNotify(true);
        return (bar, group, changes);
    }

    [Fact]
    public void A_click_on_a_tab_switches_it_on_and_the_one_that_was_on_off_each_with_its_change()
    {
        using var ui = new UiWorld();
        var (bar, group, changes) = ThreeTabs();
        ui.Spawn(bar);

        ui.Tap(bar.Find("Tab 2")!);

        Assert.Equal(["0 off", "2 on"], changes);
        Assert.Equal(2, group.ActiveIndex);
        Assert.False(bar.Find("Tab 0/Underline")!.ActiveSelf);
        Assert.True(bar.Find("Tab 2/Underline")!.ActiveSelf);
    }

    [Fact]
    public void A_tab_switched_on_by_code_raises_its_change_and_a_click_on_the_tab_that_is_on_changes_nothing()
    {
        using var ui = new UiWorld();
        var (bar, group, changes) = ThreeTabs();
        ui.Spawn(bar);

        group.SetOn(1);
        ui.Tap(bar.Find("Tab 1")!);
        // There is no eighth tab: the call leaves tab 1 on and logs nothing.
        group.SetOn(7);

        Assert.Equal(["0 off", "1 on"], changes);
        Assert.Equal(1, group.ActiveIndex);
    }
}
