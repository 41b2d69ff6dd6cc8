using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;

namespace Quillvane.PelloranGame.Content.Scenery.Props;

/// <summary>
/// Makes the computer on the desk the store's computer: aimed at, it offers "Use" and outlines itself; used, it opens
/// the shop screen. Its touch volume wraps the monitor and the keyboard in front of it.
/// </summary>
public static class ComputerProp
{
    static readonly Vector3 TouchSize = new(0.7f, 0.56f, 0.5f);

    public static Computer Equip(Node computer)
    {
        computer.Layer = InteractionLayers.Interactable;
        computer.Add(new BoxCollider { Size = TouchSize, Centre = new Vector3(0, TouchSize.Y / 2, 0.02f) });
        var prop = new Computer { defaultAction = ActionType.USE, ToOutline = computer.GetComponent<MeshRenderer>().Outlined(Highlights.Goods) };
        computer.Add(prop);
        return prop;
    }
}
