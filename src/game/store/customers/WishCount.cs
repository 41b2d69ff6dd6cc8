namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>How many goods a new customer wants: more in a bigger store, never more kinds than it offers and two.</summary>
public static class WishCount
{
    /// <summary>The most goods a customer wants at a store level.</summary>
    public static int MaxWanted(int storeLevel) => storeLevel switch
    {
        < 2 => 4,
        < 5 => 6,
        < 10 => 8,
        < 20 => 10,
        _ => 15,
    };

    /// <summary>The cap a draw is taken under: the kinds on offer and two, at most <see cref="MaxWanted"/>.</summary>
    public static int Cap(int kinds, int storeLevel) => Math.Min(kinds + 2, MaxWanted(storeLevel));

    /// <summary>The wish count for a uniform draw in [0, 1): at least one good.</summary>
    public static int Of(float draw, int cap) => Math.Max(RandomPick.Index(draw, cap), 1);
}
