namespace Quillvane.Engine.Text;

/// <summary>
/// The drawn icons. <see cref="DollarCoin"/>, <see cref="PremiumGem"/> and <see cref="CardboardBox"/> come in their
/// own colours; the others are white shapes for the widget to colour with the quad colour.
/// </summary>
public enum IconId
{
    DollarCoin,
    PremiumGem,
    Gear,
    Check,
    Close,
    Hand,
    ArrowRight,
    Clock,
    Cart,
    CardboardBox,
}

public static class IconIds
{
    /// <summary>The icon of an inline &lt;sprite=N&gt;, or null for an index that has none.</summary>
    public static IconId? FromSpriteIndex(int index) => index switch
    {
        0 => IconId.DollarCoin,
        1 => IconId.PremiumGem,
        _ => null,
    };

    public static bool IsColoured(this IconId icon) =>
        icon is IconId.DollarCoin or IconId.PremiumGem or IconId.CardboardBox;
}
