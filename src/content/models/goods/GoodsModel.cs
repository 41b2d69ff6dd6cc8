using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// How one model is made: its detailed form, built with its base centre at the origin in metres, and the
/// few-triangle far form made from it (none for fixtures, which are few and large). A model of several moving parts
/// (a box and its flaps) gives its own template instead.
/// </summary>
public sealed record GoodsModel(string Name, Func<MeshBuilder> Near, Func<MeshBuilder, MeshBuilder>? Far)
{
    /// <summary>A model whose far form is the hull its detailed form fills.</summary>
    public GoodsModel(string name, Func<MeshBuilder> near) : this(name, near, FarForms.Hull) { }

    /// <summary>Builds the whole object itself, from the meshes the registry made of <see cref="Near"/> and <see cref="Far"/>.</summary>
    public Func<Node>? Template { get; init; }

    /// <summary>Stands on a shelf board and lays a soft shadow on it; guns and bows hang, and lay none.</summary>
    public bool StandsOnShelf { get; init; }
}
