namespace Quillvane.PelloranGame.Core.Data;

/// <summary>The currency of a price or a reward.</summary>
public enum PriceType
{
    Money,
    Premium,
}
