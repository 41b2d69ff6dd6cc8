using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Store.Building;

// Enlargements: each bought section moves one wall outward by the same step and shows one more part of the building.
public sealed partial class Store
{
    const float OldWallSinkDelay = 3.2f;
    const float OldWallSinkTime = 0.7f;
    const float OldWallDepth = 3f;
    const float EnlargementTime = 4f;

    public Transform? MovableWall { get; set; }
    /// <summary>The template the movable wall is built from: the old wall that sinks away is a fresh copy of it.</summary>
    public Func<Node>? MovableWallTemplate { get; set; }
    public Transform? BaseWallPos { get; set; }
    public Transform? NextMovePos { get; set; }
    /// <summary>Element i shows once i + 1 enlargements are owned.</summary>
    public Node[] storeUpgrades { get; set; } = [];
    public Node? houseToInactive { get; set; }
    public int levelToInactiveHouse { get; set; }

    /// <summary>Shows the building as the saved enlargement count has it, at once or with the old wall sinking away.</summary>
    public void UpdateSize(bool immediate, bool updateNavMesh)
    {
        int n = DataSaver.Instance?.GetStoreEnlargements() ?? 0;
        var p = WallPosition(n);
        if (immediate)
        {
            if (MovableWall != null) MovableWall.Position = p;
            ShowParts(n);
            if (updateNavMesh) NavMesh?.Rebuild();
            return;
        }
        var oldWall = CopyOfWall();
        if (MovableWall != null) MovableWall.Position = p;
        ShowParts(n);
        oldWall?.Transform.DoMove(oldWall.Transform.Position - Vector3.UnitY * OldWallDepth, OldWallSinkTime).SetDelay(OldWallSinkDelay);
        StartRoutine(FinishEnlargement(oldWall));
        OnNewSectionBought?.Invoke();
    }

    Vector3 WallPosition(int n)
    {
        if (BaseWallPos == null || NextMovePos == null) return MovableWall?.Position ?? Vector3.Zero;
        var start = BaseWallPos.Position;
        return start + n * (NextMovePos.Position - start);
    }

    // Parts once shown stay shown: the count never goes down.
    void ShowParts(int n)
    {
        for (int i = 0; i < n && i < storeUpgrades.Length; i++) storeUpgrades[i].SetActive(true);
        if (n >= levelToInactiveHouse) houseToInactive?.SetActive(false);
    }

    Node? CopyOfWall()
    {
        if (MovableWall == null || MovableWallTemplate == null) return null;
        var copy = World.Instantiate(MovableWallTemplate, MovableWall.Node.Parent);
        copy.Transform.Position = MovableWall.Position;
        copy.Transform.Rotation = MovableWall.Rotation;
        return copy;
    }

    // Customers walk the old surface until the old wall is gone.
    IEnumerator<object?> FinishEnlargement(Node? oldWall)
    {
        yield return Wait.Seconds(EnlargementTime);
        if (oldWall.Exists()) oldWall!.Destroy();
        NavMesh?.Rebuild();
    }
}
