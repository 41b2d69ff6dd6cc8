/*
 * Start fixes the two ends of the swing, then each finished tween calls Turn, which flips the
 * direction and starts the next one, so the motion keeps itself going.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Swings for ever between where it starts and that point moved by <see cref="maxMove"/>.</summary>
public sealed class MovingObject : Component
{
    public Vector3 maxMove = new(0, -1, 0);
    public float moveTime = 0.4f;
    public Vector3 basePos;
    public Vector3 destPos;
    public bool moveIn;

    protected override void Start()
    {
        basePos = Transform.LocalPosition;
        // With the default maxMove, a local start at Y 3 swings to 2.
        destPos = basePos + maxMove;
        moveIn = true;
        Move();
    }

    void Move() => Transform.DoLocalMove(moveIn ? destPos : basePos, moveTime).OnComplete(Turn);

    void Turn()
    {
        moveIn = !moveIn;
        Move();
    }
}
