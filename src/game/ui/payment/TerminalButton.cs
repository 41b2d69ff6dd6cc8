/*
 * Forwards its key type and number to the TerminalScreen above it in the scene, which holds the
 * typed amount.
 */
using System.Globalization;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Payment;

/// <summary>One key of the terminal's keypad.</summary>
public sealed class TerminalButton : Component
{
    public int Number { get; set; } = 1;
    public TerminalButtonType ButtonType { get; set; }
    public Label? Label { get; set; }
    TerminalScreen? terminalScreen;

    protected override void Start()
    {
        terminalScreen = GetComponentInParent<TerminalScreen>();
        if (ButtonType == TerminalButtonType.NUMBER && Label != null) Label.Text = Number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Looks the screen up again when Start has not found one; with none at all the press does
    /// nothing.
    /// </summary>
    public void HandlePressed() => (terminalScreen ?? GetComponentInParent<TerminalScreen>())?.Press(ButtonType, Number);
}
