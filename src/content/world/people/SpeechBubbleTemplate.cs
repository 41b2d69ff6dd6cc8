using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Content.Scenery.People;

/// <summary>The label a person's words float in over the head: a cream bubble with a tail, readable across the store.</summary>
public static class SpeechBubbleTemplate
{
    public const string Name = "Speech bubble";

    public static Node Build() => new(Name)
    {
        new FloatingText
        {
            Style = new TextStyle(40, Rgba.Hex("#1E2630"), FontWeight.SemiBold, TextAlign.Centre),
            LineHeight = 0.08f,
            MaxWidth = 1.3f,
            FaceCamera = true,
        },
    };
}
