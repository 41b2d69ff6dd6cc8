using Quillvane.Engine.Physics;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>The scene layers the hands and eyes of the player care about.</summary>
public static class InteractionLayers
{
    /// <summary>Walls, floors and fixed furniture: what blocks the line of sight to an object.</summary>
    public const int Default = 0;
    public const int DefaultMask = 1 << Default;
    /// <summary>Everything the aim and tap rays can hit ("interactable").</summary>
    public const int Interactable = 6;
    /// <summary>What the player holds: drawn over the scene and out of the rays' way ("Tool").</summary>
    public const int Tool = 8;

    public static int Mask(int layer) => LayerMask.Of(layer);
}
