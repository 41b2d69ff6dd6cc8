using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Desktop.Window;
using Raylib_cs;
using Mesh = Quillvane.Engine.Rendering.Mesh;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>
/// Draws a small scene in a real window and reads the screenshot back. Runs on the display there is, or on a
/// virtual one it starts itself.
/// </summary>
[Collection(VirtualDisplay.Collection)]
public sealed class WindowPictureTests
{
    // A square facing the camera (normal -Z), wound clockwise as seen from the camera.
    static Mesh Square(Rgba colour)
    {
        Vector3 n = -Vector3.UnitZ, p = Vector3.UnitY * 0.5f, q = Vector3.UnitX * 0.5f;
        return new Mesh("square", [new(-p - q, n, colour), new(p - q, n, colour), new(p + q, n, colour), new(-p + q, n, colour)],
            [0, 1, 3, 1, 2, 3]);
    }

    [Fact]
    public void The_picture_is_not_mirrored_and_front_faces_and_screens_are_where_they_belong()
    {
        using var display = VirtualDisplay.Ensure();
        if (display.Unavailable) return; // No display and no virtual one to start: nothing to draw on.

        Assert.True(WindowHost.TryOpen(320, 240, out var host, out var error), error);
        using var window = host!;
        var list = new DrawList();
        list.Camera = new CameraView { Position = Vector3.Zero, Rotation = Quaternion.Identity, FieldOfView = 60, Near = 0.1f, Far = 100 };
        list.Meshes.Add(new MeshDraw { Mesh = Square(new Rgba(220, 40, 40)), World = Matrix4x4.CreateTranslation(1.5f, 0, 5), Tint = Rgba.White });
        list.Meshes.Add(new MeshDraw { Mesh = Square(new Rgba(40, 40, 220)), World = Matrix4x4.CreateTranslation(-1.5f, 0, 5), Tint = Rgba.White });
        list.Ui.Add(new UiQuad { Kind = UiKind.Rect, X = 0, Y = 0, Width = 40, Height = 30, Colour = new Rgba(30, 200, 60) });
        for (int i = 0; i < 3; i++) window.Render(list);

        var path = Path.Combine(Path.GetTempPath(), $"picture-{Guid.NewGuid():N}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((320, 240), (image.Width, image.Height));
            Color At(int x, int y) => Raylib.GetImageColor(image, x, y);
            Assert.True(At(10, 10) is { G: > 150, R: < 100 }, $"screen element at the top left: {At(10, 10)}");
            Assert.True(At(222, 120) is { R: > 100, B: < 80 }, $"+X is on the right: {At(222, 120)}");
            Assert.True(At(98, 120) is { B: > 100, R: < 80 }, $"-X is on the left: {At(98, 120)}");
            Assert.True(At(160, 5) is { B: > 180 } && At(160, 5).B > At(160, 5).R, $"sky at the top: {At(160, 5)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
