/*
 * Covers the icon atlas of the text engine: a drawing is registered under an IconId, optionally
 * with a sprite index, and Get paints it at the size asked for and returns its atlas region. The
 * tests read pixels back from that region and check which registrations and lookups are refused.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.Engine.Tests.Text;

public class IconAtlasTests : TextTest
{
    static readonly IconId LeftHalf = new("left half");

    [Fact]
    public void A_registered_drawing_is_painted_at_the_size_it_is_shown_at()
    {
        // Drawings use a square of 100 units whatever the final size, so x from 0 to 50 is the
        // left half.
        kit.Engine.Icons.Register(LeftHalf, c => c.FillPolygon(new Rgba(200, 40, 20), (0, 0), (50, 0), (50, 100), (0, 100)));

        var region = kit.Engine.Icons.Get(LeftHalf, 19.2f);

        // 19.2 gives 20 pixels, not the nearest whole number, 19.
        Assert.Equal((20, 20), (region.Width, region.Height));
        // In a 20 pixel image, x 5 is at about 25 units, inside the shape, and x 15 at about 75,
        // outside it.
        Assert.Equal((200, 40, 20, 255), Pixel(region, 5, 10));
        Assert.Equal(0, Pixel(region, 15, 10).A);
    }

    [Fact]
    public void An_icon_nobody_registered_fails_naming_it_and_a_name_or_sprite_given_twice_is_refused()
    {
        var missing = Assert.Throws<InvalidOperationException>(() => kit.Engine.Icons.Get(new IconId("nowhere")));
        Assert.Contains("\"nowhere\"", missing.Message);

        Assert.Throws<ArgumentException>(() => kit.Engine.Icons.Register(new IconId(TextKit.Dot), _ => { }));
        // Sprite 1 already belongs to the kit's square. The refused call must leave nothing
        // behind, so the name stays unregistered too.
        Assert.Throws<ArgumentException>(() => kit.Engine.Icons.Register(LeftHalf, _ => { }, spriteIndex: 1));
        Assert.False(kit.Engine.Icons.IsRegistered(LeftHalf));
        Assert.Equal(new IconId(TextKit.Square), kit.Engine.Icons.SpriteAt(1));
        Assert.Null(kit.Engine.Icons.SpriteAt(2));
    }

    static (int R, int G, int B, int A) Pixel(AtlasRegion region, int x, int y)
    {
        var texture = region.Texture;
        // Region coordinates are fractions of the texture; rounding removes float error before the
        // offset is added.
        int px = (int)MathF.Round(region.U0 * texture.Width) + x, py = (int)MathF.Round(region.V0 * texture.Height) + y;
        int i = (py * texture.Width + px) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }
}
