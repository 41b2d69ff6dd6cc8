using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;
using BinModel = Quillvane.PelloranGame.Content.Models.Store.TrashBin;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The bin by the counter: its model, a solid body a thrown box lands on, a catch volume over its mouth, and the bin
/// that trashes an empty box that lands on it or comes into the catch volume. Its label shows while the player carries
/// a box towards it.
/// </summary>
public static class TrashBinTemplate
{
    /// <summary>
    /// The catch volume: from halfway up the side to well over the rim, and wider than the rim all round, so a box
    /// thrown at the bin that clips its rim or comes down on it is caught before it slides off.
    /// </summary>
    public static readonly Vector3 CatchSize = new(0.72f, 0.75f, 0.72f);
    const float CatchFrom = BinModel.Height * 0.5f;

    static Mesh? body;

    public static Node Build(Vector3 position)
    {
        body ??= BinModel.Body().Build("Trash bin");
        var bin = new Node("Trash bin") { new MeshRenderer(body) };
        bin.Transform.LocalPosition = position;
        Equip(bin);
        return bin;
    }

    /// <summary>Makes a bin model already in the scene the working bin: solid, aimed at, and trashing empty boxes.</summary>
    public static void Equip(Node bin)
    {
        var trashPoint = new Node("Trash point");
        trashPoint.Transform.LocalPosition = new Vector3(0, BinModel.Height, 0);
        bin.Layer = InteractionLayers.Interactable;
        bin.Add(new BoxCollider { Size = new Vector3(0.42f, BinModel.Height, 0.42f), Centre = new Vector3(0, BinModel.Height / 2, 0) });
        bin.Add(new BoxCollider { Size = CatchSize, Centre = new Vector3(0, CatchFrom + CatchSize.Y / 2, 0), IsTrigger = true });
        bin.Add(trashPoint);
        bin.Add(new TrashBin { defaultAction = ActionType.TRASH, trashPoint = trashPoint.Transform, ToOutline = bin.GetComponent<MeshRenderer>().Outlined(Highlights.Trash) });
    }
}
