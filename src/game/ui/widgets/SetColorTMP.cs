using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Widgets;

/// <summary>Colours the text on its node with one of a few colours set beside it, chosen by index.</summary>
public sealed class SetColorTMP : Component
{
    public Rgba[] colors { get; set; } = [];
    Label? text;

    public void SetColor(int index)
    {
        text ??= GetComponent<Label>();
        if (text != null) text.Colour = colors[index];
    }
}
