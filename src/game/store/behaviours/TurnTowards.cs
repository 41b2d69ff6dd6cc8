using Quillvane.Engine.Geometry;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

static class TurnTowards
{
    /// <summary>Points the transform's forward axis at the other's position, keeping world up; standing on it changes nothing.</summary>
    public static void Face(this Transform self, Transform other)
    {
        if (Facing.TryLook(other.Position - self.Position, out var rotation)) self.Rotation = rotation;
    }
}
