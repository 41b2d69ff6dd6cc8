using Quillvane.Engine.Navigation;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.People;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Content.Scenery.People;

/// <summary>The town's people made able to walk: each kind at an easy pace of its own, on the store's floor or the pavement.</summary>
public static class WalkingPeople
{
    /// <summary>How wide a person is to others on the floor.</summary>
    public const float Radius = 0.25f;

    /// <summary>The templates of every kind, in the order of <see cref="Townsfolk.Kinds"/>.</summary>
    public static readonly IReadOnlyList<Func<Node>> Templates =
        Townsfolk.Kinds.Select((kind, i) => (Func<Node>)(() => Walker(kind, Pace(i)))).ToArray();

    // A stroll between 1.15 and 1.45 metres a second, so a street of them does not march in step.
    static float Pace(int kind) => 1.15f + 0.1f * (kind % 4);

    static Node Walker(Person kind, float pace)
    {
        var body = kind.Template();
        body.Add(new NavigationAgent { Speed = pace, Radius = Radius, Height = kind.Build.Stature, Acceleration = 4f, AngularSpeed = 300f });
        body.Add(new WalkingClient { agentSpeed = pace, WalkClip = Clips.Walk, IdleClip = Clips.Idle });
        return body;
    }
}
