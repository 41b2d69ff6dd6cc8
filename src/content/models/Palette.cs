using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models;

/// <summary>The game's colours: every model paints from these, so the whole town shares one look.</summary>
public static class Palette
{
    public static readonly Rgba Pine = Rgba.Hex("#D9A866");
    public static readonly Rgba Walnut = Rgba.Hex("#7A4E2D");
    public static readonly Rgba Plaster = Rgba.Hex("#EFE4D0");
    public static readonly Rgba ForestGreen = Rgba.Hex("#2F5D46");
    public static readonly Rgba Brick = Rgba.Hex("#A8523A");
    public static readonly Rgba Gunmetal = Rgba.Hex("#3A4048");
    public static readonly Rgba Brass = Rgba.Hex("#D6A93C");
    public static readonly Rgba Olive = Rgba.Hex("#6B7445");
    public static readonly Rgba Cardboard = Rgba.Hex("#C49A62");
    public static readonly Rgba SkyTop = Rgba.Hex("#8EC5EE");
    public static readonly Rgba SkyHorizon = Rgba.Hex("#E8F1F5");
    public static readonly Rgba Grass = Rgba.Hex("#7BA350");
    public static readonly Rgba Asphalt = Rgba.Hex("#55595F");
    public static readonly Rgba Ink = Rgba.Hex("#1E2630");
    public static readonly Rgba Paper = Rgba.Hex("#F7F3EA");
    public static readonly Rgba Accent = Rgba.Hex("#F28C28");
    public static readonly Rgba Money = Rgba.Hex("#3FA34D");
    public static readonly Rgba Error = Rgba.Hex("#D9453B");

    // Shades mixed from the above for the parts that need them.
    public static readonly Rgba DarkWalnut = Walnut.Scaled(0.72f);
    public static readonly Rgba Bone = Rgba.Hex("#E6D9BC");
    public static readonly Rgba Pavement = Rgba.Hex("#BDB6AA");
    public static readonly Rgba Kerb = Rgba.Hex("#A29C92");
    public static readonly Rgba Leaf = Rgba.Hex("#5F8C3C");
    public static readonly Rgba LampGlow = Rgba.Hex("#FFF1CF");
    public static readonly Rgba White90 = Rgba.Hex("#E6E2DA");
    public static readonly Rgba WindowDark = Rgba.Hex("#3E5566");
    /// <summary>A pale sage for what goods stand against: green, gunmetal and olive goods all stand out from it.</summary>
    public static readonly Rgba Sage = Rgba.Hex("#D5DBC6");

    /// <summary>A steady pseudo-random value in [-1, 1] for the cell (i, j): planks and slabs vary, the same every run.</summary>
    public static float Jitter(int i, int j, int salt = 0)
    {
        uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
