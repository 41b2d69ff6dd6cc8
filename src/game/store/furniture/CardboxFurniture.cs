using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Boxes;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// The delivery box of one furniture piece. Opened in the hands, it leaves them, sinks and shrinks away, and the piece
/// comes out to be placed; the box itself goes once the piece is set down.
/// </summary>
public sealed class CardboxFurniture : CardboxGeneral, IFurnitureBox
{
    public const string OpenToPlaceInfo = "Open the box to place a new piece of furniture";
    public const string ThrowToTrashInfo = "Throw the box in the trash";
    const float SpawnDelay = 0.1f;
    const float SinkDepth = 1f;
    const float SinkTime = 0.5f;
    const float ShrinkDelay = 0.2f;
    const float ShrinkTime = 0.3f;

    public FurnitureData? currentFurnitureData { get; private set; }
    public bool hasFurniture { get; private set; } = true;

    /// <summary>Packs the piece; a count of 0 makes the box an empty one.</summary>
    public override void Init(GeneralProduct prod, int number)
    {
        currentFurnitureData = prod as FurnitureData;
        if (number == 0) hasFurniture = false;
    }

    public override ProductType GetProductType() => ProductType.Furniture;
    public override GeneralProduct? GetProductData() => currentFurnitureData;
    public override int GetProductsNumber() => hasFurniture ? 1 : 0;
    public override bool HasProducts() => hasFurniture;

    public override string? GetInfo(InteractionSystem context) => hasFurniture && closed ? OpenToPlaceInfo : ThrowToTrashInfo;

    public override void Open()
    {
        if (!closed) return;
        base.Open();
        if (hasFurniture) StartRoutine(SpawnFurniture(SpawnDelay));
    }

    /// <summary>Lets the box go from the hands after <paramref name="t"/> seconds.</summary>
    public Routine ScheduledLeave(float t) => StartRoutine(LeaveAfter(t));

    IEnumerator<object?> LeaveAfter(float t)
    {
        yield return Wait.Seconds(t);
        InteractionSystem.Instance?.LeaveGrabbed(this);
    }

    IEnumerator<object?> SpawnFurniture(float delay)
    {
        yield return Wait.Seconds(delay);
        InteractionSystem.Instance?.ResetGrabbed();
        if (Environment.Instance?.CardboxSpawner is { } spawner && spawner.Exists()) Node.SetParent(spawner.Node, keepWorld: true);
        var at = Transform.Position;
        Transform.DoMove(at - Vector3.UnitY * SinkDepth, SinkTime);
        Transform.DoScale(Vector3.Zero, ShrinkTime).SetDelay(ShrinkDelay);
        if (currentFurnitureData != null) FurnitureManager.Instance?.SpawnFurnitureForPlacement(currentFurnitureData, at, this);
    }
}
