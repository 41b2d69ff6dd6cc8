/*
 * Builds one node holding six slabs that enclose the store's room and three blocks for its
 * furniture. Build works out each centre and size from the store layout and the models'
 * measurements, and Solid turns each pair into a child node with a collider, so the shapes follow
 * a change of layout.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.Store;
using Quillvane.PelloranGame.Store.Interaction;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery.Props;

/// <summary>
/// The solid shapes of the room on the default layer: floor, walls, ceiling and the counter, case and desk. Thrown
/// things land on them, and they hide what stands behind them from the player's aim.
/// </summary>
public static class RoomColliders
{
    /// <summary>
    /// Each slab's centre lies half of this outside the room: the floor's, at y = -0.2 and 0.4
    /// thick, puts its top at exactly 0.
    /// </summary>
    const float Thick = 0.4f;

    public static Node Build()
    {
        // The extra 2 * Thick carries the front and back walls across the ends of the side walls,
        // which are only Depth long; without it they would meet along a bare edge.
        float midX = (MinX + MaxX) / 2, width = MaxX - MinX + 2 * Thick;
        var room = new Node("Room colliders", InteractionLayers.Default)
        {
            Solid("Floor", new Vector3(midX, -Thick / 2, Depth / 2), new Vector3(width, Thick, Depth + 2 * Thick)),
            Solid("Ceiling", new Vector3(midX, Height + Thick / 2, Depth / 2), new Vector3(width, Thick, Depth + 2 * Thick)),
            Solid("Front wall", new Vector3(midX, Height / 2, -Thick / 2), new Vector3(width, Height, Thick)),
            Solid("Back wall", new Vector3(midX, Height / 2, Depth + Thick / 2), new Vector3(width, Height, Thick)),
            Solid("Street wall", new Vector3(MinX - Thick / 2, Height / 2, Depth / 2), new Vector3(Thick, Height, Depth)),
            Solid("Side wall", new Vector3(MaxX + Thick / 2, Height / 2, Depth / 2), new Vector3(Thick, Height, Depth)),
            Solid("Checkout counter", CounterPosition + new Vector3(0, CheckoutCounter.Height / 2, 0), new Vector3(CheckoutCounter.Length, CheckoutCounter.Height, CheckoutCounter.Depth)),
            Solid("Display case", DisplayCasePosition + new Vector3(0, DisplayCase.Size.Y / 2, 0), DisplayCase.Size),
            Solid("Computer desk", DeskPosition + new Vector3(0, ComputerDesk.Height / 2, 0), new Vector3(ComputerDesk.Top.X, ComputerDesk.Height, ComputerDesk.Top.Y)),
        };
        return room;
    }

    /// <summary>
    /// The centre is the box's middle, so furniture placed by its foot is passed in raised by half
    /// its height.
    /// </summary>
    static Node Solid(string name, Vector3 centre, Vector3 size)
    {
        var node = new Node(name, InteractionLayers.Default) { new BoxCollider { Size = size } };
        node.Transform.LocalPosition = centre;
        return node;
    }
}
