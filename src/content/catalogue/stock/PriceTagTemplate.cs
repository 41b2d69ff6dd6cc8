using System.Collections.Concurrent;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Hub;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The price tag on a shelf's front edge: a paper card with a green band along its top and the price in bold ink,
/// facing -Z (out of the shelf). Its figures stand 5 cm tall: seven pixels from three metres in a 1280 x 720
/// view, the least that reads as digits.
/// </summary>
public static class PriceTagTemplate
{
    public static readonly Vector2 Size = new(0.2f, 0.09f);
    const float Thickness = 0.004f;
    internal const float CapHeight = 0.05f;

    static Mesh? card;

    public static Node Build()
    {
        card ??= Card().Build("Price tag");
        var text = new Node("Price") { new PriceTagText() };
        text.Transform.LocalPosition = new Vector3(0, -Size.Y * 0.12f - CapHeight / 2, -Thickness / 2 - 0.0008f);
        var collider = new BoxCollider { Size = new Vector3(Size.X, Size.Y, 0.02f) };
        var tag = new Node("Price tag", InteractionLayers.Interactable)
        {
            new MeshRenderer(card),
            collider,
            text,
        };
        var renderer = tag.GetComponent<MeshRenderer>();
        tag.Add(new PriceLabel { defaultAction = ActionType.SET_PRICE, collid = collider, Price = text.GetComponent<PriceTagText>(), ToOutline = renderer.Outlined(Highlights.Price) });
        return tag;
    }

    static MeshBuilder Card()
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, new Vector3(Size.X, Size.Y, Thickness), 0.0015f, Palette.Paper);
        b.Plane(new Vector3(0, Size.Y * 0.38f, -Thickness / 2 - 0.0005f), new Vector2(Size.X - 0.004f, Size.Y * 0.16f), -Vector3.UnitZ, Palette.ForestGreen);
        return b;
    }
}

/// <summary>The printed price: its letters are a mesh made once for each text and shared by every tag that shows it.</summary>
public sealed class PriceTagText : Component, IPriceText
{
    const float CapHeight = PriceTagTemplate.CapHeight;
    static readonly ConcurrentDictionary<string, Mesh> meshes = new();
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            var mesh = MeshFor(value);
            if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = mesh;
            else Node.Add(new MeshRenderer(mesh));
        }
    }

    static Mesh MeshFor(string value)
    {
        if (meshes.TryGetValue(value, out var mesh)) return mesh;
        var b = new MeshBuilder();
        float width = Lettering.Add(b, value, CapHeight, 0, Palette.Ink, FontWeight.Bold);
        // A long price is narrowed to fit the card rather than running off its edges.
        float fit = (PriceTagTemplate.Size.X - 0.012f) / MathF.Max(width, 1e-4f);
        if (fit < 1f)
        {
            var narrowed = new MeshBuilder().Append(b, Vector3.Zero, Vector3.Zero, new Vector3(fit, 1, 1));
            b = narrowed;
        }
        mesh = b.Build("Price " + value);
        meshes[value] = mesh;
        return mesh;
    }
}
