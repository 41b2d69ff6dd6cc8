using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Timing;

/// <summary>Routines for what happens a while from now, started with a component's <c>StartRoutine</c>.</summary>
public static class Later
{
    /// <summary>Destroys the node after this many game seconds, unless it is gone by then.</summary>
    public static IEnumerator<object?> Destroy(Node node, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (node.IsAlive) node.Destroy();
    }
}
