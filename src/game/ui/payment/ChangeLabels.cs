/*
 * Writes a cash sale's amounts into optional labels; SetReceivedAndChange stores the change due,
 * and UpdateGiving colours the sum given against it.
 */
using System.Globalization;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Payment;

/// <summary>The cash received, the change due, and the change given so far, in the right colour once it matches.</summary>
public sealed class ChangeLabels : Component
{
    public Label? Received { get; set; }
    public Label? Change { get; set; }
    public Label? Giving { get; set; }
    public Rgba wrongColor { get; set; } = new(255, 0, 0);
    public Rgba okColor { get; set; } = new(0, 255, 0);
    public float requiredChange { get; private set; }

    public void SetReceivedAndChange(float received, float change)
    {
        if (Received != null) Received.Text = Money(received);
        if (Change != null) Change.Text = Money(change);
        requiredChange = change;
        // Comes after requiredChange is set, since the colour is judged against it; no change due
        // shows okColor at once.
        UpdateGiving(0);
    }

    public void UpdateGiving(float value)
    {
        if (Giving == null) return;
        Giving.Text = Money(value);
        // The tolerance absorbs float error in summed cents, yet a full cent off still shows
        // wrongColor.
        Giving.Colour = MathF.Abs(value - requiredChange) > 0.001f ? wrongColor : okColor;
    }

    static string Money(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
