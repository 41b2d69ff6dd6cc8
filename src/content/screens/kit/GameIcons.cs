/*
 * Names the game's icons and supplies the code that draws each one. Widgets refer to an icon by
 * its IconId, and Register ties every id declared here to a drawing routine, either a short lambda
 * or one of the private methods below, then passes the same atlas on to the shop's icons. The
 * routines work in coordinates from 0 to 100 with y growing downwards, and later shapes cover
 * earlier ones, so the order of the calls matters in the coloured icons.
 */
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using ModelPalette = Quillvane.PelloranGame.Content.Models.Palette;

namespace Quillvane.PelloranGame.Content.Screens.Kit;

/// <summary>
/// The game's drawn icons, each on a 100 x 100 box. The dollar coin, the premium gem and the cardboard box come in
/// their own colours; the others are white shapes for the widget to colour. Texts show the coin for
/// &lt;sprite=0&gt; and the gem for &lt;sprite=1&gt;, the two currencies that prices and balances are written in.
/// </summary>
public static class GameIcons
{
    public static readonly IconId DollarCoin = new("dollar coin");
    public static readonly IconId PremiumGem = new("premium gem");
    public static readonly IconId Gear = new("gear");
    public static readonly IconId Check = new("check");
    public static readonly IconId Close = new("close");
    public static readonly IconId Hand = new("hand");
    public static readonly IconId ArrowRight = new("arrow right");
    public static readonly IconId Clock = new("clock");
    public static readonly IconId Cart = new("cart");
    public static readonly IconId CardboardBox = new("cardboard box");
    public static readonly IconId Plus = new("plus");
    public static readonly IconId Minus = new("minus");
    public static readonly IconId Moon = new("moon");
    public static readonly IconId Star = new("star");
    public static readonly IconId FastForward = new("fast forward");
    public static readonly IconId Video = new("video");
    public static readonly IconId Speech = new("speech");

    /// <summary>
    /// These numbers are written into the texts' sprite tags, so changing one means changing the
    /// texts as well.
    /// </summary>
    public const int DollarSprite = 0, PremiumSprite = 1;

    static readonly Rgba White = Rgba.White;

    /// <summary>Registers every icon with the text engine; the game does this before it shows its first screen.</summary>
    public static void Register(IconAtlas icons)
    {
        // The two currencies pass a sprite number as well as an id, which is what lets texts show
        // them.
        icons.Register(DollarCoin, Coin, DollarSprite);
        icons.Register(PremiumGem, Gem, PremiumSprite);
        icons.Register(Gear, GearWheel);
        icons.Register(Check, c => c.Stroke(White, 14, (22, 52), (42, 72), (78, 30)));
        icons.Register(Close, c =>
        {
            c.Stroke(White, 14, (26, 26), (74, 74));
            c.Stroke(White, 14, (74, 26), (26, 74));
        });
        icons.Register(Hand, OpenHand);
        icons.Register(ArrowRight, c =>
        {
            // The shaft stops at 78, just short of the head's point at 80, so its end is covered
            // by the head.
            c.Stroke(White, 12, (18, 50), (78, 50));
            c.Stroke(White, 12, (54, 26), (80, 50), (54, 74));
        });
        icons.Register(Clock, c =>
        {
            c.StrokeCircle(White, 9, 50, 50, 38);
            // One line through three points draws both hands, meeting at the centre (50, 50).
            c.Stroke(White, 8, (50, 26), (50, 50), (66, 60));
        });
        icons.Register(Cart, ShoppingCart);
        icons.Register(CardboardBox, Box);
        icons.Register(Plus, c =>
        {
            c.Stroke(White, 14, (22, 50), (78, 50));
            c.Stroke(White, 14, (50, 22), (50, 78));
        });
        // This is the same bar as the level one in Plus, so a plus and a minus side by side line
        // up.
        icons.Register(Minus, c => c.Stroke(White, 14, (22, 50), (78, 50)));
        icons.Register(Moon, Crescent);
        icons.Register(Star, c => c.FillPolygon(White, StarPoints()));
        icons.Register(FastForward, c =>
        {
            // The first triangle's point at x = 50 reaches 2 past the second one's back edge at
            // 48, so the two join without a gap.
            c.FillPolygon(White, (10, 22), (50, 50), (10, 78));
            c.FillPolygon(White, (48, 22), (88, 50), (48, 78));
        });
        icons.Register(Video, c =>
        {
            c.StrokeCircle(White, 8, 50, 50, 40);
            // The corners' x values average (40 + 70 + 40) / 3 = 50, which makes the triangle look
            // centred in the ring.
            c.FillPolygon(White, (40, 30), (70, 50), (40, 70));
        });
        icons.Register(Speech, SpeechBubble);
        Shop.ShopIcons.Register(icons);
    }

    // A talking bubble drawn in outline, its tail at the lower left, with three dots of speech inside.
    static void SpeechBubble(IconCanvas c)
    {
        // The outline ends on its first point to close the shape. The corners are cut straight,
        // and the tail leaves the bottom edge at x = 40, drops to (20, 90) and returns at 24.
        c.Stroke(White, 8, (22, 14), (78, 14), (90, 26), (90, 62), (78, 74), (40, 74), (20, 90), (24, 74), (22, 74),
            (10, 62), (10, 26), (22, 14));
        for (int i = 0; i < 3; i++) c.FillCircle(White, 32 + i * 18, 44, 6);
    }

    // The lit side of the moon: an outer arc round the left, then back along a flatter arc of the same radius.
    static void Crescent(IconCanvas c)
    {
        // Sixteen steps give 17 points on each arc, 34 in all, with both ends included.
        const int steps = 16;
        var points = new (float X, float Y)[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            // The outer arc runs from 60 to 300 degrees round (50, 50), passing (10, 50) on the
            // left. The inner one runs back from 240 to 120 degrees round (90, 50), passing (50,
            // 50). Both meet at the tips, about (70, 15.4) and (70, 84.6), so changing a centre,
            // radius or angle alone would pull the tips apart.
            float outer = (60 + 240f * i / steps) * MathF.PI / 180;
            float inner = (240 - 120f * i / steps) * MathF.PI / 180;
            points[i] = (50 + 40 * MathF.Cos(outer), 50 + 40 * MathF.Sin(outer));
            points[steps + 1 + i] = (90 + 40 * MathF.Cos(inner), 50 + 40 * MathF.Sin(inner));
        }
        c.FillPolygon(White, points);
    }

    static (float X, float Y)[] StarPoints()
    {
        var points = new (float X, float Y)[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starting at -90 degrees puts the first point at the top, and ten steps of 36 degrees
            // go once round.
            float angle = (-90 + 36 * i) * MathF.PI / 180;
            float radius = i % 2 == 0 ? 46 : 19;
            // The centre lies at y = 54 because a star reaches further up than down: its top is at
            // 54 - 46 = 8 and its lower points at about 91, which leaves nearly equal margins.
            points[i] = (50 + radius * MathF.Cos(angle), 54 + radius * MathF.Sin(angle));
        }
        return points;
    }

    static void Coin(IconCanvas c)
    {
        c.FillCircle(Palette.Money, 50, 50, 46);
        c.StrokeCircle(Palette.Money.Scaled(0.78f), 6, 50, 50, 40);
        c.CentredText("$", White, 62, 50, 50);
    }

    static void Gem(IconCanvas c)
    {
        var premium = Palette.Premium;
        var dark = premium.Scaled(0.72f);
        // The whole outline is filled first and the facets are laid over it. The middle triangle
        // below the table is not painted again, so it keeps the plain premium colour, with lighter
        // facets to its left and darker ones to its right.
        c.FillPolygon(premium, (8, 38), (28, 14), (72, 14), (92, 38), (50, 92));
        c.FillPolygon(Lighten(premium, 0.35f), (28, 14), (72, 14), (62, 38), (38, 38));   // table
        c.FillPolygon(Lighten(premium, 0.15f), (8, 38), (28, 14), (38, 38));
        c.FillPolygon(dark, (72, 14), (92, 38), (62, 38));
        c.FillPolygon(Lighten(premium, 0.1f), (8, 38), (38, 38), (50, 92));
        c.FillPolygon(dark, (62, 38), (92, 38), (50, 92));
        c.Stroke(Lighten(premium, 0.55f), 2.5f, (24, 24), (32, 18));
    }

    static void GearWheel(IconCanvas c)
    {
        const int teeth = 8;
        // Four points a tooth make 32 points, 11.25 degrees apart. The half step back in the angle
        // puts points 0 and 1 at -5.6 and +5.6 degrees, so the first tooth is centred on the
        // right.
        var outline = new (float X, float Y)[teeth * 4];
        for (int i = 0; i < outline.Length; i++)
        {
            // Each tooth: two points on the outer radius, two on the root circle.
            float angle = (i - 0.5f) * MathF.PI * 2 / outline.Length;
            float radius = (i % 4) is 0 or 1 ? 46 : 34;
            outline[i] = (50 + radius * MathF.Cos(angle), 50 + radius * MathF.Sin(angle));
        }
        c.FillPolygonAroundHole(White, (50, 50, 15), outline);
    }

    static void OpenHand(IconCanvas c)
    {
        // The fingers are 10 wide with gaps of 2, starting at x = 27, 39, 51 and 63. The outer two
        // begin 8 lower, at y = 20. All end at 56, inside the palm that starts at 40, so their
        // rounded ends merge into it.
        for (int i = 0; i < 4; i++)
            c.FillRoundRect(White, 27 + i * 12, 12 + (i is 0 or 3 ? 8 : 0), 37 + i * 12, 56, 5);
        c.FillRoundRect(White, 26, 40, 76, 90, 16);
        // The thumb is drawn upright and turned about (24, 62), a point on its own centre line.
        c.Turned(-40, 24, 62, t => t.FillRoundRect(White, 18, 40, 30, 74, 6));
    }

    static void ShoppingCart(IconCanvas c)
    {
        c.Stroke(White, 8, (8, 20), (22, 20), (32, 64), (78, 64));
        c.FillPolygon(White, (24, 30), (90, 30), (80, 58), (31, 58));
        c.FillCircle(White, 38, 80, 8);
        c.FillCircle(White, 72, 80, 8);
    }

    static void Box(IconCanvas c)
    {
        // The cardboard colour comes from the models' palette, hence the alias at the top, while
        // the other icons use the screens' colours.
        var card = ModelPalette.Cardboard;
        c.FillPolygon(Lighten(card, 0.2f), (50, 12), (88, 28), (50, 44), (12, 28));     // top
        c.FillPolygon(card, (12, 28), (50, 44), (50, 90), (12, 74));                   // left
        c.FillPolygon(card.Scaled(0.8f), (50, 44), (88, 28), (88, 74), (50, 90));       // right
        // The tape runs across the top face from its back left edge to its front right edge, so it
        // has to be drawn after that face.
        c.FillPolygon(card.Scaled(0.7f), (27, 21.5f), (35, 18), (73, 34.5f), (65, 38));  // tape
        c.Stroke(card.Scaled(0.6f), 2, (50, 44), (50, 90));
    }

    /// <summary>
    /// A t of 0 keeps the colour and 1 gives white; Scaled with a factor below 1 is used for the
    /// darker shades.
    /// </summary>
    static Rgba Lighten(Rgba colour, float t) => Rgba.Lerp(colour, White, t);
}
