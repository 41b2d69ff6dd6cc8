using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Furniture;

namespace Quillvane.PelloranGame.Store.Building;

// Filing placed pieces: each kind under its own parent, each piece once.
public sealed partial class Store
{
    /// <summary>Files a placed piece under its kind's parent, unless it is filed already.</summary>
    public void AddNewFurnitureIfNeeded(Furniture.Furniture f)
    {
        if (FileCupboard(f)) return;
        if (f is DecorationFurniture decoration) File(decoration, decorationsFurniture, DecorationsParent);
        else File(f, otherFurniture, OtherParent);
    }

    static void File<T>(T piece, List<T> into, Transform? parent) where T : Component
    {
        if (into.Contains(piece)) return;
        if (parent != null) piece.Node.SetParent(parent.Node, keepWorld: true);
        into.Add(piece);
    }
}
