namespace Quillvane.Engine.Physics;

/// <summary>Layers as bits of an int: bit n stands for layer n (0 to 31).</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    public static int Of(int layer) => 1 << layer;

    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
