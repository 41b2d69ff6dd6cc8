using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Content.Screens.Kit;

/// <summary>
/// Holds the label on its node at the width of the widest text of its kind, so a badge hugging it keeps one width as
/// its figures change: <see cref="Widest"/> turns the text shown into the widest one like it. The label's own text is
/// centred in that width; a text wider still widens it.
/// </summary>
public sealed class SteadyWidth(Func<string, string> widest) : Component, ILateUpdatable
{
    public Func<string, string> Widest { get; } = widest;

    string? measured;
    float measuredScale;

    // Late, so a text set in the frame's updates is measured before the layout places it.
    public void LateUpdate()
    {
        if (GetComponent<Label>() is not { } label || GetComponent<UiRect>() is not { } rect) return;
        var ui = UiSystem.Of(World);
        if (ui.Text is not { } text) return;
        if (ReferenceEquals(measured, label.Text) && measuredScale == ui.CanvasScale) return;
        (measured, measuredScale) = (label.Text, ui.CanvasScale);
        var shown = text.Layout(label.Text, label.Style, float.PositiveInfinity, ui.CanvasScale);
        var widest = text.Layout(Widest(label.Text), label.Style, float.PositiveInfinity, ui.CanvasScale);
        label.AutoSize = false;
        rect.Size = new Vector2(MathF.Ceiling(MathF.Max(shown.Width, widest.Width)), MathF.Ceiling(shown.Height));
    }
}
