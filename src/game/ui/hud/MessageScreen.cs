using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// The bottom hint line: what the player can do with what they aim at, in the information colour, or why something
/// is not possible, in the error colour; with an optional second line beneath. An error may hide itself after a time.
/// Any new text on the line cancels a hide still pending from an earlier error, so a fresh hint is never cut short.
/// </summary>
public sealed class MessageScreen : BaseUIScreen
{
    const float LeftShift = -200f;

    Routine? pendingHide;

    public Label? ActionName { get; set; }
    public Node? InteractionHint { get; set; }
    public Label? ExtraActionName { get; set; }
    public Node? ExtraInteractionHint { get; set; }
    public Rgba infoColor { get; set; } = Rgba.White;
    public Rgba errorCOlor { get; set; } = new(255, 0, 0);
    /// <summary>A timed hide of the main line is armed.</summary>
    public bool shouldHide { get; private set; }

    public void ShowInteractionPossible(string label, string extraLabel, bool left)
    {
        Disarm();
        ShiftMessageLeft(left);
        SetLine(ActionName, InteractionHint, label, infoColor);
        if (!string.IsNullOrEmpty(extraLabel)) SetLine(ExtraActionName, ExtraInteractionHint, extraLabel, infoColor);
        else ExtraInteractionHint?.SetActive(false);
    }

    public void ShowError(string label, bool left, float time)
    {
        Disarm();
        ExtraInteractionHint?.SetActive(false);
        ShiftMessageLeft(left);
        SetLine(ActionName, InteractionHint, label, errorCOlor);
        if (time <= 0f) return;
        shouldHide = true;
        pendingHide = StartRoutine(HideAfter(time));
    }

    public void HideInfo()
    {
        Disarm();
        InteractionHint?.SetActive(false);
        ExtraInteractionHint?.SetActive(false);
    }

    public void ShiftMessageLeft(bool left)
    {
        if (InteractionHint?.GetComponent<UiRect>() is { } rect) rect.Offset = new Vector2(left ? LeftShift : 0f, rect.Offset.Y);
    }

    /// <summary>A tap on the second line; it has nothing to do.</summary>
    public void OnSecondHintClick() { }

    IEnumerator<object?> HideAfter(float seconds)
    {
        ExtraInteractionHint?.SetActive(false);
        yield return Wait.Seconds(seconds);
        if (shouldHide) InteractionHint?.SetActive(false);
        shouldHide = false;
        pendingHide = null;
    }

    void Disarm()
    {
        shouldHide = false;
        StopRoutine(pendingHide);
        pendingHide = null;
    }

    static void SetLine(Label? label, Node? line, string text, Rgba colour)
    {
        if (label != null)
        {
            label.Text = text;
            label.Colour = colour;
        }
        line?.SetActive(true);
    }
}
