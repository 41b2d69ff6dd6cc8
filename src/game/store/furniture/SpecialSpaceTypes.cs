namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>The kinds of special area a furniture piece may need to stand in.</summary>
public enum SpecialSpaceTypes
{
    None = 0,
    Restaurant = 1,
    Kitchen = 2,
}
