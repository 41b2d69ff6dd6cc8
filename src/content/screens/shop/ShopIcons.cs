using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Content.Screens.Shop;

/// <summary>The shop screen's own drawn icons, white shapes on a 100 x 100 box for the widget to colour.</summary>
public static class ShopIcons
{
    public static readonly IconId Storefront = new("storefront");
    public static readonly IconId Lock = new("lock");
    public static readonly IconId Licence = new("licence");
    public static readonly IconId Shelf = new("shelf");
    public static readonly IconId Section = new("section");
    public static readonly IconId CartAdd = new("cart add");
    public static readonly IconId Trash = new("empty cart");

    static readonly Rgba White = Rgba.White;
    // Darker parts: lines on a sheet, a window in a front; they take a deeper tone of the widget's colour.
    static readonly Rgba Shade = new(120, 120, 120);

    public static void Register(IconAtlas icons)
    {
        icons.Register(Storefront, StoreFront);
        icons.Register(Lock, Padlock);
        icons.Register(Licence, Certificate);
        icons.Register(Shelf, c =>
        {
            c.Stroke(White, 8, (16, 12), (16, 88));
            c.Stroke(White, 8, (84, 12), (84, 88));
            foreach (float y in new[] { 30f, 56f, 82f }) c.Stroke(White, 8, (16, y), (84, y));
            c.FillRoundRect(White, 26, 40, 40, 52, 2);
            c.FillRoundRect(White, 46, 36, 58, 52, 2);
            c.FillRoundRect(White, 56, 64, 74, 78, 2);
        });
        icons.Register(Section, Enlargement);
        icons.Register(CartAdd, c =>
        {
            c.Stroke(White, 8, (6, 22), (18, 22), (28, 66), (74, 66));
            c.FillPolygon(White, (21, 32), (62, 32), (60, 58), (27, 58));
            c.FillCircle(White, 34, 82, 7);
            c.FillCircle(White, 68, 82, 7);
            c.Stroke(White, 9, (80, 16), (80, 46));
            c.Stroke(White, 9, (65, 31), (95, 31));
        });
        icons.Register(Trash, c =>
        {
            c.Stroke(White, 8, (20, 26), (80, 26));
            c.Stroke(White, 8, (40, 26), (42, 16), (58, 16), (60, 26));
            c.FillPolygon(White, (26, 34), (74, 34), (68, 88), (32, 88));
        });
    }

    // An awning over a shop window and door.
    static void StoreFront(IconCanvas c)
    {
        c.FillPolygon(White, (10, 18), (90, 18), (94, 40), (6, 40));
        c.FillRoundRect(White, 14, 46, 86, 90, 4);
        for (int i = 0; i < 4; i++) c.FillCircle(White, 17 + i * 22, 42, 10);
        c.FillRoundRect(Shade, 22, 54, 48, 74, 3);
        c.FillRoundRect(Shade, 56, 54, 76, 90, 3);
    }

    static void Padlock(IconCanvas c)
    {
        c.Stroke(White, 11, (32, 46), (32, 32), (36, 20), (50, 14), (64, 20), (68, 32), (68, 46));
        c.FillRoundRect(White, 18, 42, 82, 90, 10);
    }

    // A sheet with its lines and a rosette with ribbons.
    static void Certificate(IconCanvas c)
    {
        c.FillRoundRect(White, 12, 8, 78, 88, 8);
        foreach (float y in new[] { 26f, 40f, 54f }) c.Stroke(Shade, 6, (24, y), (66, y));
        c.FillPolygon(White, (62, 78), (56, 98), (66, 92), (72, 98), (74, 80));
        c.FillPolygon(White, (74, 80), (78, 98), (84, 92), (92, 96), (84, 76));
        c.FillCircle(Shade, 72, 68, 20);
        c.FillCircle(White, 72, 68, 14);
    }

    // A floor plan grown by one bay: the room's walls, and the new bay beside it with a plus.
    static void Enlargement(IconCanvas c)
    {
        c.Stroke(White, 8, (58, 18), (10, 18), (10, 82), (58, 82));
        c.Stroke(White, 6, (58, 18), (58, 40));
        c.Stroke(White, 6, (58, 60), (58, 82));
        c.FillRoundRect(White, 64, 18, 92, 82, 6);
        c.Stroke(Shade, 6, (78, 38), (78, 62));
        c.Stroke(Shade, 6, (66, 50), (90, 50));
    }
}
