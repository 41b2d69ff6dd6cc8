/*
 * Builds and compares layer sets; ToMask takes a layer index, while the tests take masks already
 * in bit form.
 */
namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Layer masks: one bit a layer, as ints.</summary>
public static partial class MyExtensions
{
    /// <summary>
    /// Only the index's low five bits count, so 32 wraps to 1.
    /// </summary>
    public static int ToMask(this int layer) => 1 << (layer & 31);
    public static int ToLayerMask(this int bits) => bits;
    /// <summary>
    /// One shared bit is enough; testing &gt; 0 would miss layer 31, the sign bit.
    /// </summary>
    public static bool ContainsLayer(this int mask, int layerAsBits) => (layerAsBits & mask) != 0;
    /// <summary>Exactly the same set of layers.</summary>
    public static bool OnlyLayer(this int mask, int layerAsBits) => layerAsBits == mask;
    public static bool NoLayer(this int mask, int layerAsBits) => (layerAsBits & mask) == 0;
    public static bool AmongOtherLayers(this int mask, int layerAsBits) => (layerAsBits & mask) != 0 && layerAsBits != mask;
    /// <summary>
    /// Overlapping sets such as 6 and 2 still give true; only equal masks give false.
    /// </summary>
    public static bool OtherLayersThan(this int mask, int layerAsBits) => layerAsBits != mask;
}
