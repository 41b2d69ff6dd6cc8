using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Store.Furniture;

// Quarter turns of a held piece. Presses in a row add up from the target, not from the angle reached so far.
public partial class Furniture
{
    const float TurnTime = 0.3f;

    public override void PerformAction(ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.ROTATE_RIGHT: Turn(90f); break;
            case ActionType.ROTATE_LEFT: Turn(-90f); break;
        }
    }

    void Turn(float by)
    {
        float from = newAngle != -1f ? newAngle : Transform.EulerAngles.Y;
        newAngle = from + by;
        tw?.Kill();
        tw = Transform.DoRotate(Euler.ToQuaternion(new Vector3(0f, newAngle, 0f)), TurnTime).OnComplete(CalculateLocalBounds);
    }
}
