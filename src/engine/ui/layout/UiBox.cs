using System.Numerics;

namespace Quillvane.Engine.UI;

/// <summary>A rectangle in canvas reference pixels: x to the right and y down from the canvas's top left.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public UiBox Inset(UiPadding p) => new(X + p.Left, Y + p.Top, Width - p.Left - p.Right, Height - p.Top - p.Bottom);
}

/// <summary>Space kept inside a box's edges, in reference pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public UiPadding(float all) : this(all, all, all, all) { }
    public UiPadding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
