/*
 * Registers the game's icons with a Skia text engine and checks that each declared icon paints
 * pixels and that sprite tags in text draw the right ones, failing at the end if an error was
 * logged.
 */
using System.Reflection;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Kit;

namespace Quillvane.PelloranGame.Content.Tests.Screens;

public sealed class GameIconsTests : IDisposable
{
    readonly RecordingLog log = new();
    readonly SkiaTextEngine text;

    public GameIconsTests()
    {
        text = new SkiaTextEngine(log, "en");
        GameIcons.Register(text.Icons);
    }

    /// <summary>
    /// Names come from reflection, so a newly declared public static IconId field is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Declared => new(typeof(GameIcons).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(IconId)).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Declared))]
    public void Every_declared_icon_is_registered_and_paints_something(string field)
    {
        var icon = (IconId)typeof(GameIcons).GetField(field)!.GetValue(null)!;
        var region = text.Icons.Get(icon, 32);

        var texture = region.Texture;
        // The region stores texture fractions, so they are scaled back to a pixel corner; the loop
        // then reads each pixel's fourth byte, its alpha.
        int x0 = (int)MathF.Round(region.U0 * texture.Width), y0 = (int)MathF.Round(region.V0 * texture.Height);
        int inked = 0;
        for (int y = 0; y < region.Height; y++)
            for (int x = 0; x < region.Width; x++)
                if (texture.Pixels[((y0 + y) * texture.Width + x0 + x) * 4 + 3] > 0) inked++;
        // At least a tenth must be inked: 102 pixels of a 32 by 32 region.
        Assert.InRange(inked, region.Width * region.Height / 10, region.Width * region.Height);
    }

    [Fact]
    public void Texts_show_the_dollar_coin_and_the_premium_gem_as_sprites_zero_and_one()
    {
        Assert.Equal(GameIcons.DollarCoin, text.Icons.SpriteAt(0));
        Assert.Equal(GameIcons.PremiumGem, text.Icons.SpriteAt(1));

        var quads = new List<UiQuad>();
        text.Layout("<sprite=0> 12 <sprite index=1>", new TextStyle(30, Rgba.Black), float.PositiveInfinity, 1).Draw(quads, 0, 0, 500, 100, 1, 1, default);
        // Each icon is fetched at the width it was drawn, so that lookup and drawing refer to the
        // same rendered size.
        var coin = text.Icons.Get(GameIcons.DollarCoin, quads[0].Width);
        var gem = text.Icons.Get(GameIcons.PremiumGem, quads[^1].Width);
        Assert.Equal((coin.U0, coin.V0), (quads[0].U0, quads[0].V0));
        Assert.Equal((gem.U0, gem.V0), (quads[^1].U0, quads[^1].V0));
    }

    public void Dispose()
    {
        text.Dispose();
        Assert.Empty(log.Errors);
    }
}
