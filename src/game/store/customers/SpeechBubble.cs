using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using StoreEnvironment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>A line said by a person: a floating label above the head that faces the player and shrinks away.</summary>
public static class SpeechBubble
{
    public const float ShrinkSeconds = 0.3f;

    public static string Red(string text) => "<color=red>" + text + "</color>";

    /// <summary>
    /// Shows the text at <paramref name="anchor"/> for <paramref name="seconds"/>, run by <paramref name="owner"/>'s
    /// routines so that it goes with the speaker. Null when the scene has no label template.
    /// </summary>
    public static Node? Show(Component owner, Transform anchor, string text, float seconds)
    {
        var info = StoreEnvironment.Instance?.CreateInfo(anchor.Position);
        if (info == null) return null;
        info.SetParent(anchor.Node, keepWorld: true);
        if (info.GetComponent<FloatingText>() is { } label)
        {
            label.Text = text;
            label.FaceCamera = true;
        }
        owner.StartRoutine(ShrinkLater(info, seconds));
        return info;
    }

    static IEnumerator<object?> ShrinkLater(Node info, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!info.Exists()) yield break;
        info.Transform.DoScale(0f, ShrinkSeconds).OnComplete(() => { if (info.Exists()) info.Destroy(); });
    }
}
