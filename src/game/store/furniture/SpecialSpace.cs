using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>Marks a trigger volume on the special-area layer as an area of one kind, for the pieces that require it.</summary>
public sealed class SpecialSpace : Component
{
    public SpecialSpaceTypes SpaceType { get; set; }
}
