using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>Something that may be thrown away into a bin.</summary>
public interface ITrashable
{
    bool CanBeTrashed();
    void TrashIt(Transform trashPoint);
}
