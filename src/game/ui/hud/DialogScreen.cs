using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>
/// A dialog of one line said to the player and the one answer they can give. Both texts follow the language while
/// the dialog is up; the answer runs what the one who opened the dialog asked for, which also closes it if it should.
/// </summary>
public sealed class DialogScreen : BaseUIScreen
{
    /// <summary>What the dialog says, what the answer says (both keys of the string table), and what the answer does.</summary>
    public sealed record Context(string NpcTextKey, string OptionTextKey, Action? OnDialogEnd);

    public Label? npcTextLabel { get; set; }
    public Label? optionTextLabel { get; set; }

    public Context? context { get; private set; }

    KeyedText? npcText, optionText;

    protected override void OnEnable()
    {
        npcText?.Bind();
        optionText?.Bind();
    }

    protected override void OnDisable()
    {
        npcText?.Unbind();
        optionText?.Unbind();
    }

    /// <summary>Takes the dialog's texts and answer; they stand until the next context.</summary>
    public void SetContext(Context value)
    {
        context = value;
        npcText?.Unbind();
        optionText?.Unbind();
        var strings = GetComponentInParent<MainUIManager>()?.Strings ?? KeyStrings.Instance;
        npcText = new KeyedText(strings, value.NpcTextKey, text => SetText(npcTextLabel, text));
        optionText = new KeyedText(strings, value.OptionTextKey, text => SetText(optionTextLabel, text));
        npcText.Bind();
        optionText.Bind();
    }

    /// <summary>The answer's button.</summary>
    public void OnOptionClick() => context?.OnDialogEnd?.Invoke();

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
