using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Text;

/// <summary>
/// Text standing in the world above its node (a speech bubble over a head): rich text with its colour tags, from the
/// same glyph atlases as the screens, on an optional rounded backdrop with a tail pointing down at the node. It reads
/// from the side its node's forward axis points to, as a sign faces whoever it is turned to, and grows up from the
/// node's origin, centred on it; the node's scale scales it. With <see cref="FaceCamera"/> it turns to the main camera
/// itself each frame. Laid out again only when its text or style changes.
/// </summary>
public sealed class FloatingText : Component, ILateUpdatable
{
    string text = "";

    public FloatingText() { }
    public FloatingText(string text) => Text = text;

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>How the text is set; its size is in layout pixels, which <see cref="LineHeight"/> turns into metres.</summary>
    public TextStyle Style { get; set; } = new(40, Rgba.Hex("#1E2630"), FontWeight.SemiBold, TextAlign.Centre);

    /// <summary>Metres the style's size stands for in the world.</summary>
    public float LineHeight { get; set; } = 0.055f;

    /// <summary>Widest the text may run before it wraps, in metres.</summary>
    public float MaxWidth { get; set; } = 0.8f;

    /// <summary>The backdrop's colour, or none.</summary>
    public Rgba? Backdrop { get; set; } = Rgba.Hex("#F7F3EA");

    /// <summary>Space between the text and the backdrop's edge, in metres.</summary>
    public float Padding { get; set; } = 0.025f;

    public float CornerRadius { get; set; } = 0.022f;

    /// <summary>Whether the backdrop points a tail down at the node.</summary>
    public bool Tail { get; set; } = true;

    public float Alpha { get; set; } = 1f;

    /// <summary>Turns to the main camera every frame; off for a label that game code turns.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>The text as a player reads it, tags removed (empty until first drawn).</summary>
    public string PlainText => layout?.PlainText ?? "";

    internal ITextLayout? layout;
    string laidText = "";
    TextStyle laidStyle;
    float laidWidth = -1;
    ITextEngine? laidEngine;

    internal ITextLayout? LayoutWith(ITextEngine engine)
    {
        if (text.Length == 0) return null;
        float width = MaxWidth / LineHeight * Style.Size;
        if (layout != null && ReferenceEquals(engine, laidEngine) && laidText == text && laidStyle == Style && laidWidth == width) return layout;
        layout = engine.Layout(text, Style, width, 1f);
        (laidEngine, laidText, laidStyle, laidWidth) = (engine, text, Style, width);
        return layout;
    }

    protected override void OnEnable() => FloatingTextSystem.Of(World).Add(this);
    protected override void OnDisable() => FloatingTextSystem.Of(World).Remove(this);

    RenderSystem? renderer; // looked up once: the lookup allocates

    public void LateUpdate()
    {
        if (!FaceCamera) return;
        renderer ??= RenderSystem.Of(World);
        if (renderer.MainCamera is not { } camera) return;
        if (Facing.TryLook(camera.Transform.Position - Transform.Position, out var rotation)) Transform.Rotation = rotation;
    }
}
