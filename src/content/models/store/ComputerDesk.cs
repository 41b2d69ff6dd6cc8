/*
 * Builds the desk and the computer as two separate meshes, each call filling and returning a new
 * builder. Desk stands on y = 0 as the floor, while Computer takes y = 0 as the desk top's
 * surface, so placing it on the desk means raising it by Height. The shop page is drawn into the
 * monitor's own builder before that is tilted and appended, so the two turn together.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// The office desk and the computer on it, whose screen shows the web shop. The desk's back is on +Z, against a
/// wall; its user faces it from -Z.
/// </summary>
public static class ComputerDesk
{
    /// <summary>
    /// The upper face of the top. The slab is 0.04 thick, so pedestal and legs end at 0.72; drawer
    /// positions are fixed numbers and do not follow a change here.
    /// </summary>
    public const float Height = 0.76f;
    public static readonly Vector2 Top = new(1.4f, 0.7f);

    public static MeshBuilder Desk()
    {
        var b = new MeshBuilder();
        b.ContactShadow(Vector3.Zero, Top - new Vector2(0.1f, 0.1f), 0.25f, Palette.Pine, 0.35f);
        b.BevelledBox(new Vector3(0, Height - 0.02f, 0), new Vector3(Top.X, 0.04f, Top.Y), 0.012f, Palette.Walnut);
        foreach (var sx in new[] { -1f, 1f })
        {
            // A pedestal of drawers on the right, a leg frame on the left.
            if (sx > 0)
            {
                b.BevelledBoxOnFloor(new Vector3(0.45f, 0, 0), new Vector3(0.42f, Height - 0.04f, Top.Y - 0.06f), 0.01f, Palette.Walnut.Scaled(0.9f));
                for (int d = 0; d < 3; d++)
                {
                    // Centres fall at 0.14, 0.34 and 0.54: fronts 0.17 tall leave gaps of 0.03,
                    // and the highest ends at 0.625.
                    float y = 0.14f + d * 0.2f;
                    b.BevelledBox(new Vector3(0.45f, y, -Top.Y / 2 + 0.02f), new Vector3(0.36f, 0.17f, 0.02f), 0.008f, Palette.Walnut);
                    b.Box(new Vector3(0.45f, y + 0.04f, -Top.Y / 2 + 0.005f), new Vector3(0.1f, 0.015f, 0.015f), Palette.Brass);
                }
            }
            else
            {
                foreach (var sz in new[] { -1f, 1f })
                    b.BoxOnFloor(new Vector3(-0.64f, 0, sz * 0.3f), new Vector3(0.05f, Height - 0.04f, 0.05f), Palette.DarkWalnut);
                b.Box(new Vector3(-0.64f, 0.12f, 0), new Vector3(0.04f, 0.04f, 0.6f), Palette.DarkWalnut);
            }
        }
        // Spans x from -0.575 to 0.375, so one end runs into the pedestal, which starts at 0.24,
        // and the other stops 0.04 short of the legs.
        b.Box(new Vector3(-0.1f, Height / 2, Top.Y / 2 - 0.03f), new Vector3(0.95f, 0.5f, 0.02f), Palette.DarkWalnut);
        b.BakeUndersides(0.6f, 0, 0.5f, 0.75f);
        return b;
    }

    /// <summary>Monitor, keyboard and mouse, standing on the desk top's surface.</summary>
    public static MeshBuilder Computer()
    {
        var b = new MeshBuilder();
        b.BevelledBoxOnFloor(new Vector3(0, 0, 0.12f), new Vector3(0.22f, 0.015f, 0.16f), 0.006f, Palette.Gunmetal);
        b.Box(new Vector3(0, 0.13f, 0.15f), new Vector3(0.05f, 0.24f, 0.025f), Palette.Gunmetal);
        var screen = new MeshBuilder();
        screen.BevelledBox(Vector3.Zero, new Vector3(0.62f, 0.38f, 0.03f), 0.01f, Palette.Ink);
        WebShop(screen, -0.016f);
        b.Append(screen, new Vector3(0, 0.34f, 0.13f), new Vector3(-4, 0, 0));
        b.BevelledBoxOnFloor(new Vector3(0, 0, -0.12f), new Vector3(0.44f, 0.022f, 0.14f), 0.006f, Palette.Gunmetal);
        // Each row is one strip, 0.022 deep at a 0.03 pitch, sunk 0.001 into the keyboard's body
        // so no gap shows.
        for (int row = 0; row < 4; row++)
            b.Box(new Vector3(0, 0.024f, -0.165f + row * 0.03f), new Vector3(0.4f, 0.006f, 0.022f), Palette.Paper.Scaled(0.8f));
        b.BevelledBoxOnFloor(new Vector3(0.3f, 0, -0.12f), new Vector3(0.06f, 0.025f, 0.1f), 0.01f, Palette.Gunmetal);
        return b;
    }

    // The shop page the computer shows: a header bar, a row of product cards, a button.
    static void WebShop(MeshBuilder b, float z)
    {
        // The monitor's front is at -0.015, where this page's back rests. Each later layer steps
        // 0.001 further towards -Z, keeping its front clear of the one behind; equal depths would
        // make them flicker.
        b.Box(new Vector3(0, 0, z), new Vector3(0.58f, 0.34f, 0.002f), Palette.Paper);
        b.Box(new Vector3(0, 0.145f, z - 0.001f), new Vector3(0.58f, 0.05f, 0.002f), Palette.ForestGreen);
        b.Box(new Vector3(-0.23f, 0.145f, z - 0.002f), new Vector3(0.08f, 0.02f, 0.002f), Palette.Paper);
        for (int i = 0; i < 3; i++)
        {
            // Cards 0.16 wide at a 0.185 pitch leave gaps of 0.025.
            float x = -0.185f + i * 0.185f;
            b.Box(new Vector3(x, 0.01f, z - 0.001f), new Vector3(0.16f, 0.17f, 0.002f), Palette.White90);
            b.Box(new Vector3(x, 0.04f, z - 0.002f), new Vector3(0.12f, 0.07f, 0.002f), i == 1 ? Palette.Olive : Palette.Gunmetal);
            b.Box(new Vector3(x, -0.05f, z - 0.002f), new Vector3(0.1f, 0.025f, 0.002f), Palette.Accent);
        }
        b.Box(new Vector3(0.2f, -0.135f, z - 0.001f), new Vector3(0.14f, 0.035f, 0.002f), Palette.Money);
    }
}
