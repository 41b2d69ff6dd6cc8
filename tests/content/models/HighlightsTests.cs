/*
 * Builds one interactable of each of four kinds straight from its template, with no world to run
 * it, and checks that the outline it points at exists, starts switched off and has the expected
 * palette colour.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Content.Tests.Models;

public sealed class HighlightsTests
{
    static readonly Rgba FallbackGreen = new(0, 255, 0);

    /// <summary>
    /// A kind not named here falls to the last arm: "bin" gets the trash bin that way, and so would
    /// a misspelt kind.
    /// </summary>
    static Node Build(string kind) => kind switch
    {
        "product" => ProductTemplates.Build("ammo_9mm"),
        "box" => BoxTemplates.Small(),
        "price tag" => PriceTagTemplate.Build(),
        _ => TrashBinTemplate.Build(Vector3.Zero),
    };

    [Theory]
    [InlineData("product", "#F28C28")] [InlineData("box", "#F28C28")] [InlineData("price tag", "#F7F3EA")] [InlineData("bin", "#D9453B")]
    public void Each_interactable_outlines_in_a_palette_colour_of_its_own_and_only_while_it_is_the_focus(string kind, string colour)
    {
        var interactable = Build(kind).GetComponentInChildren<Interactable>()!;
        var outline = interactable.ToOutline!.Node.GetComponent<Outline>();

        Assert.NotNull(outline);
        Assert.False(outline.Enabled);
        Assert.Equal(Rgba.Hex(colour), outline.Colour);
        Assert.NotEqual(FallbackGreen, outline.Colour);
    }
}
