using System.Text.RegularExpressions;

namespace Quillvane.PelloranGame.Playtest.Players;

/// <summary>Texts as a player reads them off the screen.</summary>
static partial class RichText
{
    /// <summary>The words without their markup: colours are colours, and the inline icons are pictures.</summary>
    public static string Plain(string rich) => Markup().Replace(rich, "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
