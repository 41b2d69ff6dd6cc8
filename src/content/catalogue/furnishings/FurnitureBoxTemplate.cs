/*
 * Assembles the delivery carton from its bare model: a collider and a rigid body give it physics,
 * and a CardboxFurniture ties its renderer, outline and flap animation to the pick-up action.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Content.Models.Goods;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Furniture;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Catalogue.Furnishings;

/// <summary>The flat carton a furniture piece is delivered in: carried, thrown and opened like any box, it holds the piece whole.</summary>
public static class FurnitureBoxTemplate
{
    public const string Model = "cardbox_furniture";
    const float Mass = 4f;

    public static Node Build()
    {
        var box = GoodsModels.Templates[Model]();
        box.Layer = InteractionLayers.Interactable;
        var size = DeliveryBoxes.FurnitureSize;
        var renderer = box.GetComponent<MeshRenderer>();
        // Raised by half its height so the collider spans y from 0 to size.Y: a height of 0.4
        // would put the centre at 0.2.
        box.Add(new BoxCollider { Size = size, Centre = new Vector3(0, size.Y / 2, 0) });
        // Continuous collision detection helps keep a fast, thrown carton from passing through
        // thin colliders between physics steps.
        box.Add(new RigidBody { Mass = Mass, Ccd = true });
        var clips = new FlapClips();
        box.Add(clips);
        box.Add(new CardboxFurniture { defaultAction = ActionType.PICK_UP, ToOutline = renderer.Outlined(Highlights.Goods), mainRenderer = renderer, Animation = clips });
        return box;
    }
}
