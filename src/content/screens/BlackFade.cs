using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>The full-screen black cover over everything while the game loads; it fades out when hidden.</summary>
public static class BlackFade
{
    public const int SortOrder = 1000;

    public static Node Build(out View fade)
    {
        fade = new View { Duration = 0.6f, FromScale = 1f, FromShift = default };
        return new Node("Black fade")
        {
            new Canvas { SortOrder = SortOrder, OverrideSorting = true },
            UiRect.Stretch(),
            new Panel(Rgba.Black),
            fade,
        };
    }
}
