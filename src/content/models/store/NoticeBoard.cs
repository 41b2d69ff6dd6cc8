using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>
/// A cork board in a walnut frame with a lettered header, pinned with notices, season dates and a lost-dog bill.
/// Face to -Z, hung by its centre.
/// </summary>
public static class NoticeBoard
{
    public static readonly Vector2 Size = new(1.5f, 1.0f);
    static readonly Rgba Cork = Rgba.Hex("#B98A5A");

    /// <summary>The word on the board's green header, in the board's own space, narrowed to fit the header.</summary>
    public static MeshBuilder Header(string text)
    {
        var header = new MeshBuilder();
        float width = Lettering.Add(header, text, 0.06f, 0, Palette.Paper, FontWeight.Bold, tolerance: 0.05f);
        float fit = MathF.Min(1f, (Size.X - 0.3f) / MathF.Max(width, 1e-3f));
        return new MeshBuilder().Append(header, new Vector3(0, Size.Y / 2 - 0.11f, -0.0315f), default, new Vector3(fit, fit, 1));
    }

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        b.Board(Vector3.Zero, new Vector3(Size.X, Size.Y, 0.04f), 0.015f, Palette.Walnut, -Vector3.UnitZ);
        b.Plane(new Vector3(0, -0.06f, -0.023f), new Vector2(Size.X - 0.12f, Size.Y - 0.24f), -Vector3.UnitZ, Cork);
        b.Board(new Vector3(0, Size.Y / 2 - 0.08f, -0.025f), new Vector3(Size.X - 0.12f, 0.12f, 0.012f), 0.004f, Palette.ForestGreen, -Vector3.UnitZ);
        Rgba[] papers = [Palette.Paper, Rgba.Hex("#F3E3A2"), Rgba.Hex("#DCEAF2"), Palette.Paper, Rgba.Hex("#F6D6C8"), Palette.Paper];
        (float X, float Y, float W, float H, float Tilt)[] notes =
        [
            (-0.5f, 0.12f, 0.3f, 0.36f, -4), (-0.15f, 0.05f, 0.26f, 0.2f, 3), (0.2f, 0.1f, 0.32f, 0.24f, -2),
            (0.52f, 0.0f, 0.22f, 0.3f, 5), (-0.35f, -0.3f, 0.34f, 0.2f, 2), (0.15f, -0.27f, 0.3f, 0.26f, -3),
        ];
        for (int i = 0; i < notes.Length; i++)
        {
            var (x, y, w, h, tilt) = notes[i];
            // Paper and print are flat on the cork: their edges are thinner than anything seen at this size.
            var note = new MeshBuilder();
            note.Plane(new Vector3(0, 0, -0.001f), new Vector2(w, h), -Vector3.UnitZ, papers[i]);
            // A few printed lines, and a pin of a cheerful colour at the top.
            for (int line = 0; line < 3; line++)
                note.Plane(new Vector3(0, h * 0.22f - line * h * 0.2f, -0.002f), new Vector2(w * (0.75f - 0.12f * line), 0.012f), -Vector3.UnitZ, Palette.Ink.Scaled(1.6f));
            note.Box(new Vector3(0, h / 2 - 0.025f, -0.006f), new Vector3(0.018f, 0.018f, 0.01f), i % 2 == 0 ? Palette.Error : Palette.Accent);
            b.Append(note, new Vector3(x, y - 0.06f, -0.025f), new Vector3(0, 0, tilt));
        }
        return b.WithoutFacesToward(Vector3.UnitZ);
    }
}
