namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// The kinds of special area a furniture piece may need to stand in. A piece that asks for a kind other than
/// <see cref="None"/> can be placed only inside a volume marked with that kind; the store marks none, and every piece
/// it sells asks for <see cref="None"/>.
/// </summary>
public enum SpecialSpaceTypes
{
    None = 0,
    Restaurant = 1,
    Kitchen = 2,
}
