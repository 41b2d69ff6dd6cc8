namespace Quillvane.Engine.Text;

/// <summary>
/// Names a drawn icon. The game declares its icons and registers a drawing for each with the text engine's
/// <see cref="IconAtlas"/>; showing a name that nobody registered fails loudly.
/// </summary>
public readonly record struct IconId(string Name)
{
    public override string ToString() => Name;
}

/// <summary>Paints one icon on an <see cref="IconCanvas"/>, a 100 x 100 box with y down.</summary>
public delegate void IconDrawing(IconCanvas canvas);
