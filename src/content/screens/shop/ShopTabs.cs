using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>Tabs as pills that sit in a bar, each showing its page with a short entrance while it is on.</summary>
static class ShopTabs
{
    public const float Height = 64;

    /// <summary>The colours of a tab: its fill and words while off, and while on.</summary>
    public readonly record struct Look(Rgba Off, Rgba On, Rgba CaptionOff, Rgba CaptionOn);

    public static readonly Look OnHeader = new(ShopKit.Clear, Palette.Paper, Palette.Paper, Palette.Ink);
    public static readonly Look OnPaper = new(Palette.PaperEdge, Palette.Accent, Palette.Ink, Palette.Paper);

    /// <summary>A tab of the group that shows the page while it is on; the first of a group starts on.</summary>
    public static Node Tab(string name, string key, ToggleGroup group, Look look, Node page)
    {
        var panel = new Panel(look.Off, Height / 2);
        var label = new Label("", ShopKit.Strong(look.CaptionOff)) { AutoSize = true };
        var toggle = new Toggle
        {
            Group = group, Target = panel, Caption = label,
            OffColour = look.Off, OnColour = look.On, CaptionOff = look.CaptionOff, CaptionOn = look.CaptionOn,
        };
        bool first = group.Toggles.Count == 1;
        toggle.SetIsOnWithoutNotify(first);
        if (!first) page.SetActive(false);
        toggle.OnValueChanged += on =>
        {
            var view = page.GetComponent<View>()!;
            if (on) view.Show();
            else view.HideNow();
        };
        return new Node(name)
        {
            new UiRect(Anchor.TopLeft, new(0, Height)),
            panel,
            toggle,
            new LayoutGroup(LayoutAxis.Horizontal) { Padding = new UiPadding(32, 0), FitContent = true, CrossAlign = LayoutAlign.Centre },
            new Node("Label") { new UiRect(Anchor.TopLeft, Vector2.Zero), label, new UI.LocalizedLabel(key) },
        };
    }

    /// <summary>What makes a node a page a tab shows: a view that fades and slides it in a little when its tab comes on.</summary>
    public static View PageView() => new() { Duration = 0.16f, FromScale = 1f, FromShift = new Vector2(0, 16) };
}
