using Quillvane.Engine.Scene;

namespace Quillvane.Engine.UI;

public static class NodeExtensions
{
    /// <summary>Deactivates a node as it is built, for screens that start hidden: <c>new Node("Settings") { ... }.Inactive()</c>.</summary>
    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }
}
