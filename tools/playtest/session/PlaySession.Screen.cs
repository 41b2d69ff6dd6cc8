using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Playtest.Session;

public sealed partial class PlaySession
{
    /// <summary>The English text a player reads for a key of the game's string table.</summary>
    public string Text(string key) => World.GetSystem<Quillvane.Engine.Localization.LocalizationService>()!
        .GetString(Core.Localization.LocalizationManager.LocalizationTable, key);

    /// <summary>Whether a label showing exactly this text is on screen: active, drawn and not faded out.</summary>
    public bool SeesText(string text) => FindLabel(text) != null;

    /// <summary>Whether an action button of the display's row shows this text.</summary>
    public bool SeesAction(string text) => FindLabel(text, onActionButton: true) != null;

    /// <summary>Whether the bottom hint line shows exactly this text, in its error colour.</summary>
    public bool SeesErrorHint(string text)
    {
        var line = World.Find<MainUIManager>()?.BottomMessageScreen;
        return line?.ActionName is { } label && !SeesBlackCover() && IsDrawn(label.Node) && label.PlainText == text && label.Colour == line.errorCOlor;
    }

    /// <summary>Clicks the middle of the on-screen label that shows this text.</summary>
    public void ClickText(string text) => ClickLabel(FindLabel(text) ?? throw new PlaytestFailure($"no \"{text}\" on screen to click"));

    /// <summary>Clicks the action button that shows this text (the hint line may show the same words).</summary>
    public void ClickAction(string text) =>
        ClickLabel(FindLabel(text, onActionButton: true) ?? throw new PlaytestFailure($"no \"{text}\" action button to click"));

    void ClickLabel(Label label) => ClickAt(label.Node);

    /// <summary>Clicks the middle of an on-screen node as it is laid out.</summary>
    public void ClickAt(Node node) => Click(TopLeftOf(node.GetComponent<UiRect>()!.Box.Centre));

    /// <summary>
    /// Clicks where a point of the world shows on screen through the main camera; false, clicking nothing, when the point
    /// lies behind the eye or off the screen.
    /// </summary>
    public bool ClickWorld(Vector3 point)
    {
        var camera = World.FindAll<Quillvane.Engine.Rendering.Camera>().FirstOrDefault(c => c.IsMain && c.IsActiveAndEnabled);
        if (camera == null) return false;
        var p = Quillvane.Engine.Rendering.CameraProjection.WorldToScreenPoint(camera, point);
        if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X >= World.Screen.Width || p.Y >= World.Screen.Height) return false;
        Click(new Vector2(p.X, World.Screen.Height - p.Y));
        return true;
    }

    /// <summary>The window pixel, from the top left, of a point of the interface's canvas.</summary>
    public Vector2 TopLeftOf(Vector2 canvasPoint)
    {
        var bottomLeft = UiSystem.Of(World).ToScreen(canvasPoint);
        return new Vector2(bottomLeft.X, World.Screen.Height - bottomLeft.Y);
    }

    /// <summary>The in-game display with its action row is up and nothing covers it.</summary>
    public bool SeesHud()
    {
        var hud = World.Find<MainUIManager>();
        var actions = hud?.ActionsScreen;
        return actions != null && actions.Node.IsActiveInHierarchy && actions.IsVisible() && hud!.CurrentScreen == actions;
    }

    /// <summary>The black cover of a loading game is still over the view (it may be fading out).</summary>
    public bool SeesBlackCover()
    {
        var fade = World.Find<MainUIManager>()?.BlackFade;
        return fade != null && fade.Node.IsActiveInHierarchy && !fade.IsHidden;
    }

    Label? FindLabel(string text, bool onActionButton = false)
    {
        if (SeesBlackCover()) return null;
        foreach (var label in World.FindAll<Label>())
            if (label.PlainText == text && IsDrawn(label.Node) && (!onActionButton || label.GetComponentInParent<ActionButton>() != null))
                return label;
        return null;
    }

    static bool IsDrawn(Node node)
    {
        if (!node.IsActiveInHierarchy) return false;
        float alpha = 1;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is { } g) alpha *= g.Alpha;
            if (n.GetComponent<Canvas>() is { DrawingEnabled: false }) return false;
        }
        return alpha > 0.5f;
    }
}
