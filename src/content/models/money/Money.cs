using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Content.Models.Money;

/// <summary>
/// The town's money, lying face up with its middle at the origin: banknotes printed with their value, coins by their
/// size and metal, the bundle of notes a customer holds out, and the payment cards of three banks.
/// </summary>
public static class MoneyModels
{
    public static readonly Rgba NotePaper = Rgba.Hex("#B9CFA6"), NoteInk = Rgba.Hex("#3E6B4A"), NoteBand = Rgba.Hex("#93B488");
    public static readonly Rgba Silver = Rgba.Hex("#C9CCD0"), Copper = Rgba.Hex("#C07A4E");
    static readonly Vector3 NoteSize = new(0.156f, 0.0012f, 0.066f);

    public static readonly int[] NoteValues = [1, 5, 10, 20, 50, 100];
    public static readonly int[] CoinValues = [1, 5, 10, 25, 50];

    static readonly Dictionary<int, Mesh> notes = new(), coins = new();

    /// <summary>A banknote of so many dollars: paper with a printed border, a band, and its value in two corners.</summary>
    public static Mesh Note(int dollars)
    {
        lock (notes)
        {
            if (notes.TryGetValue(dollars, out var mesh)) return mesh;
            var b = new MeshBuilder().Box(Vector3.Zero, NoteSize, NotePaper);
            float top = NoteSize.Y / 2 + 0.0003f;
            // The printed face: a frame, the portrait's oval stand-in, and the value.
            b.Rect(new Vector3(0, top, 0), new Vector3(NoteSize.X / 2 - 0.006f, 0, 0), new Vector3(0, 0, NoteSize.Z / 2 - 0.006f), NoteBand);
            b.Rect(new Vector3(0, top + 0.0002f, 0), new Vector3(0.018f, 0, 0), new Vector3(0, 0, 0.022f), NoteInk);
            foreach (float side in stackalloc float[] { -1, 1 })
            {
                var digits = new MeshBuilder();
                Lettering.Add(digits, dollars.ToString(), 0.013f, 0, NoteInk);
                // Lettering stands in XY read from -Z: laid down it reads from the note's near edge (-Z).
                b.Append(digits, new Vector3(side * 0.052f, top + 0.0004f, side * 0.014f - 0.006f), new Vector3(90, 0, 0));
            }
            return notes[dollars] = b.Build($"banknote {dollars}");
        }
    }

    /// <summary>A coin of so many cents: the cent in copper, the rest in silver, larger as they are worth more (the dime excepted).</summary>
    public static Mesh Coin(int cents)
    {
        lock (coins)
        {
            if (coins.TryGetValue(cents, out var mesh)) return mesh;
            float radius = cents switch { 1 => 0.0095f, 5 => 0.0106f, 10 => 0.0090f, 25 => 0.0121f, _ => 0.0153f };
            var metal = cents == 1 ? Copper : Silver;
            var b = new MeshBuilder().Cylinder(new Vector3(0, -0.0009f, 0), radius, 0.0018f, 12, metal);
            // A raised face a little darker, so the rim catches the light.
            b.Disk(new Vector3(0, 0.00095f, 0), radius * 0.78f, 10, metal.Scaled(0.88f));
            return coins[cents] = b.Build($"coin {cents}");
        }
    }

    /// <summary>The money a customer holds out: three notes fanned in the fingers.</summary>
    public static Node Cash()
    {
        var b = new MeshBuilder();
        int[] values = [20, 10, 5];
        for (int i = 0; i < values.Length; i++)
            b.Append(Note(values[i]), Matrix4x4.CreateRotationY((i - 1) * 0.22f) * Matrix4x4.CreateTranslation(0.01f * i, 0.0014f * i, 0.004f * i));
        return new Node("Cash") { new MeshRenderer(bundle ??= b.Build("cash bundle")) };
    }

    static Mesh? bundle;

    static readonly (string Bank, Rgba Colour, Rgba Stripe)[] Banks =
    [
        ("Pine Valley", Rgba.Hex("#2F5D46"), Rgba.Hex("#D6A93C")),
        ("Harbour", Rgba.Hex("#2E4A7A"), Rgba.Hex("#9CC3E0")),
        ("Summit", Rgba.Hex("#7B5CE0"), Rgba.Hex("#E6E2DA")),
    ];

    static readonly Mesh[] cards = Banks.Select(Card).ToArray();

    /// <summary>The payment cards, one template a bank.</summary>
    public static readonly IReadOnlyList<Func<Node>> Cards =
        Enumerable.Range(0, cards.Length).Select(i => (Func<Node>)(() => new Node("Card") { new MeshRenderer(cards[i]) })).ToArray();

    // A card of a bank: its colour, a band, the chip and the embossed number.
    static Mesh Card((string Bank, Rgba Colour, Rgba Stripe) bank)
    {
        var size = new Vector3(0.0856f, 0.0008f, 0.054f);
        var b = new MeshBuilder().Box(Vector3.Zero, size, bank.Colour);
        float top = size.Y / 2 + 0.0002f;
        b.Rect(new Vector3(0, top, 0.012f), new Vector3(size.X / 2 - 0.0005f, 0, 0), new Vector3(0, 0, 0.004f), bank.Stripe);
        b.Rect(new Vector3(-0.026f, top, -0.002f), new Vector3(0.0065f, 0, 0), new Vector3(0, 0, 0.005f), Palette.Brass);
        for (int group = 0; group < 4; group++)
            b.Rect(new Vector3(-0.027f + group * 0.017f, top, -0.014f), new Vector3(0.006f, 0, 0), new Vector3(0, 0, 0.0014f), bank.Colour.Scaled(1.35f));
        return b.Build($"card {bank.Bank}");
    }
}
