using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Seams;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>
/// A movable piece of store furniture. Used, it is lifted into the placing state: it follows the view, shows whether it
/// may be set down where it is, turns in quarter turns, and is set down with the place action, where it saves itself
/// and becomes an obstacle for walking customers again.
/// </summary>
public partial class Furniture : GrabbedObject, ISavable, ISavedFurniture, IFurniturePiece
{
    public const int WallLayer = 12;
    public const int FloorLayer = 11;
    public const int SpecialSpaceLayer = 22;
    public const int WallLayerMask = 1 << WallLayer;
    public const int FloorMask = 1 << FloorLayer;
    public const int WallMask = 1 << WallLayer;
    public const int FlatSurfaceMask = 1 << 20;
    public const int CeilingMask = 1 << 21;
    public const int SpecialSpaceMask = 1 << SpecialSpaceLayer;

    /// <summary>Raised with the piece each time a piece is set down.</summary>
    public static event Action<Furniture>? OnPlace { add => onPlace.Value += value; remove => onPlace.Value -= value; }
    static readonly WorldStatic<Action<Furniture>?> onPlace = new();

    public FurnitureData? furnitureData { get; set; }
    public FurnitureData? FurnitureData { get => furnitureData; set => furnitureData = value; }

    /// <summary>The piece's slot in its save table; -1 until it is first saved.</summary>
    public int furnitureId { get; set; } = -1;
    public int FurnitureId { get => furnitureId; set => furnitureId = value; }

    /// <summary>The kind of surface the piece stands on, compared whole with the wall, flat-surface and ceiling masks.</summary>
    public int AllowedPlacing { get; set; }
    /// <summary>Special areas of which the piece needs one; empty for anywhere.</summary>
    public List<SpecialSpaceTypes> allowedSpaces { get; set; } = new();
    /// <summary>Whether overlapping something blocks placing.</summary>
    public bool checkOnTriggerStay { get; set; } = true;
    /// <summary>The turn buttons offered while the piece is held.</summary>
    public List<ActionData> RotateActions { get; set; } = new();
    /// <summary>Helper shapes shown only while placing; they keep their own look.</summary>
    public List<MeshRenderer> PlacingHintRenderers { get; set; } = new();
    /// <summary>Shown while placing.</summary>
    public Node? placingAreaTip { get; set; }

    protected List<MaterialSaver>? rends;
    protected bool canPlace = true;
    protected bool insideShop;
    protected bool insideSpecialSpace;
    protected bool checkingStay;
    protected float lastStayTime;
    protected float newAngle = -1f;
    protected Tween? tw;
    bool blockMovingFlag;

    /// <summary>A blocked piece does not start moving when used.</summary>
    public bool blockMoving { get => blockMovingFlag; set => blockMovingFlag = value; }
    public void SetBlockMoving(bool block) => blockMovingFlag = block;

    /// <summary>How far above its position the instance form of the inside test casts its rays.</summary>
    public float checkHeight { get; set; } = 1f;
    public bool OverrideDragDistance { get; set; }
    public float DragDistance { get; set; } = 2f;

    public bool CanPlace => canPlace;
    public bool InsideShop => insideShop;
    public bool InsideSpecialSpace => insideSpecialSpace;
    public bool CheckingStay => checkingStay;
    public float NewAngle => newAngle;

    public int ProductId => furnitureData?.ProductId ?? -1;
    public Vector3 Position => Transform.Position;
    public Vector3 Rotation => Transform.EulerAngles;

    /// <summary>Writes the piece's save record; a plain piece has none.</summary>
    public virtual void SaveData(bool force) { }

    /// <summary>The layers the instance form of the inside test looks for.</summary>
    public virtual int GetWallLayerMask() => WallMask;

    /// <summary>Runs after a saved piece has been rebuilt at load.</summary>
    public virtual void OnInitialSpawned() { }

    public void BlockCanInteract() => CanInteract = false;
    public void UnlockCanInteract() => CanInteract = true;
}
