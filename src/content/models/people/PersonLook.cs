using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>What a body wears over its shirt: nothing, an open vest, or a jacket with its sleeves.</summary>
public enum Layer { None, Vest, Jacket }

/// <summary>
/// The colours and clothes of one person: skin and hair, a top with short or long sleeves (checked when it has a
/// second colour), an optional layer over it, trousers or shorts, and shoes.
/// </summary>
public sealed record PersonLook(Rgba Skin, Rgba Hair, Rgba Top, Rgba Trousers, Rgba Shoes)
{
    public bool LongSleeves { get; init; }
    /// <summary>The second colour of a checked shirt.</summary>
    public Rgba? Check { get; init; }
    public Layer Layer { get; init; }
    public Rgba LayerColour { get; init; }
    public bool Shorts { get; init; }
    public Rgba Belt { get; init; } = Rgba.Hex("#3B2A20");

    public Rgba Sleeve => Layer == Layer.Jacket ? LayerColour : Top;
    public bool SleevesToWrist => LongSleeves || Layer == Layer.Jacket;
}

/// <summary>The skins and hair colours people are drawn from.</summary>
public static class Tones
{
    public static readonly Rgba Fair = Rgba.Hex("#F2CDB0");
    public static readonly Rgba Rosy = Rgba.Hex("#E8B898");
    public static readonly Rgba Olive = Rgba.Hex("#C99A72");
    public static readonly Rgba Tan = Rgba.Hex("#B07A52");
    public static readonly Rgba Brown = Rgba.Hex("#8A5A3C");
    public static readonly Rgba Deep = Rgba.Hex("#5E3B28");

    public static readonly Rgba Black = Rgba.Hex("#2A2420");
    public static readonly Rgba DarkBrown = Rgba.Hex("#4A3222");
    public static readonly Rgba Chestnut = Rgba.Hex("#7A4A2A");
    public static readonly Rgba Auburn = Rgba.Hex("#9A4A28");
    public static readonly Rgba Blond = Rgba.Hex("#D8B46A");
    public static readonly Rgba Grey = Rgba.Hex("#A8A29A");
}
