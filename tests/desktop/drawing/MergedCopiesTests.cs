/*
 * Checks how MergedCopies turns several instances of a mesh into one vertex and index list. Suits
 * decides whether a batch is worth merging and fits, Merge writes the transformed and tinted
 * copies one after another, and Key gives each pair of mesh and pass its own slot. A
 * single-triangle mesh keeps the expected numbers short.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Drawing;

namespace Quillvane.PelloranGame.Desktop.Tests.Drawing;

public class MergedCopiesTests
{
    /// <summary>
    /// The order 0, 2, 1 makes the winding agree with the +Y normals, as cross(Z, X) = +Y. Only the
    /// first corner is coloured, so a tint can be told from the mesh's own colour.
    /// </summary>
    static readonly Mesh Face = new("face",
        [new(Vector3.Zero, Vector3.UnitY, new Rgba(200, 100, 50)), new(Vector3.UnitX, Vector3.UnitY, Rgba.White), new(Vector3.UnitZ, Vector3.UnitY, Rgba.White)],
        [0, 2, 1]);

    [Fact]
    public void Every_mesh_keeps_a_slot_of_its_own_in_every_pass()
    {
        // The four meshes share the same vertex and index arrays, so equal geometry must not lead
        // to equal keys.
        var meshes = Enumerable.Range(0, 4).Select(i => new Mesh($"m{i}", Face.Vertices, Face.Indices)).ToList();
        var keys = meshes.SelectMany(m => Enum.GetValues<MeshPass>().Select(p => MergedCopies.Key(m, p))).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Copies_land_where_the_vertex_stage_would_put_them()
    {
        // A copy squashed flat and turned, a mirrored one, and a tinted one.
        var squashed = Matrix4x4.CreateScale(2, 0.1f, 1) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 3, 0);
        var copies = new[]
        {
            InstanceData.Of(squashed, Rgba.White),
            InstanceData.Of(mirrored, Rgba.White),
            InstanceData.Of(Matrix4x4.Identity, new Rgba(128, 255, 255, 128)),
        };
        // One element is too small for nine vertices and nine indices, so Merge has to replace
        // both arrays through the ref parameters.
        var vertices = new MeshVertex[1];
        var indices = new int[1];

        int count = MergedCopies.Merge(Face, copies, ref vertices, ref indices);

        Assert.Equal(9, count);
        // Each copy's indices are shifted by three vertices per copy before it; the mirrored copy
        // keeps the same order, 3, 5, 4.
        Assert.Equal([0, 2, 1, 3, 5, 4, 6, 8, 7], indices[..9]);
        for (int c = 0; c < 3; c++)
            for (int v = 0; v < 3; v++)
            {
                var matrix = copies[c].WorldMatrix();
                Assert.True(Vector3.Distance(Vector3.Transform(Face.Vertices[v].Position, matrix), vertices[c * 3 + v].Position) < 1e-5f);
            }
        // Normals follow the surface, not the squash: the up face turned a quarter about Z faces -X, at unit length.
        Assert.True(Vector3.Distance(-Vector3.UnitX, vertices[0].Normal) < 1e-5f, $"{vertices[0].Normal}");
        // Mirroring along X leaves an up normal as it was.
        Assert.True(Vector3.Distance(Vector3.UnitY, vertices[3].Normal) < 1e-5f, $"{vertices[3].Normal}");
        // The tint multiplies each channel over 255: red 200 * 128 / 255 is about 100, green and
        // blue are unchanged, and alpha becomes 128.
        Assert.Equal(new Rgba(100, 100, 50, 128), vertices[6].Colour);
        Assert.Equal(new Rgba(200, 100, 50), vertices[0].Colour);
    }

    /// <summary>
    /// Either four copies or 64 triangles is enough, and 2 copies of 63 triangles miss both. At
    /// three vertices a copy, 20,000 copies make 60,000 vertices and fit, while 30,000 make 90,000
    /// and do not.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(4, 1, true)]
    [InlineData(1, 64, true)]
    [InlineData(2, 63, false)]
    [InlineData(20_000, 1, true)]
    [InlineData(30_000, 1, false)]
    public void Batches_of_several_copies_or_of_a_large_mesh_that_fit_are_merged(int copies, int triangles, bool merged)
    {
        var vertices = Enumerable.Repeat(new MeshVertex(Vector3.Zero, Vector3.UnitY, Rgba.White), 3).ToArray();
        var mesh = new Mesh("m", vertices, Enumerable.Repeat(new[] { 0, 1, 2 }, triangles).SelectMany(t => t).ToArray());
        Assert.Equal(merged, MergedCopies.Suits(mesh, copies));
    }
}
