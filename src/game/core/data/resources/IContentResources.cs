using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Data.Resources;

/// <summary>
/// The models and icons that content ships, looked up by resource path ("_Prefabs/" or "_Sprites/" and a name).
/// A path the content does not hold answers none.
/// </summary>
public interface IContentResources
{
    /// <summary>The template that builds a fresh copy of the model at <paramref name="path"/>.</summary>
    Func<Node>? Prefab(string path);

    /// <summary>The icon at <paramref name="path"/>.</summary>
    Texture? Sprite(string path);
}
