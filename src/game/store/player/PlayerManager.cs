using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Tweening;
using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Store.Player.Seams;

namespace Quillvane.PelloranGame.Store.Player;

/// <summary>
/// Owns the player's body: the control lock together with the on-screen controls, the return of a fallen body to the
/// spawn point, the moves to and from the range's firing position, and the timed income bonus with its offer.
/// </summary>
public sealed partial class PlayerManager : Singleton<PlayerManager>, IUpdatable
{
    /// <summary>A body whose height falls below this has dropped out of the world.</summary>
    const float FallenHeight = -1f;

    public PlayerObject? _playerObject;
    public Transform? _playerSpawnPos;

    /// <summary>Managers still to come, reached through narrow seams until they exist.</summary>
    public PlayerSeams Seams { get; } = new();

    public PlayerObject PlayerObject => _playerObject ?? throw new InvalidOperationException("no player body in the scene");
    public Transform GetPlayerSpawnPos() => _playerSpawnPos ?? throw new InvalidOperationException("no player spawn point in the scene");

    bool init;

    protected override void Start()
    {
        _currentIncomeBonusTimeout = _incomeBonusTimeout;
        GameManager.Initialized += OnGameInitialized;
    }

    protected override void OnDestroy() => GameManager.Initialized -= OnGameInitialized;

    // Internal so that tests can start the manager without the whole start-up road.
    internal void OnGameInitialized()
    {
        if (IsBonusActive()) incomeBonusEnabled.In(World)?.Invoke();
        else incomeBonusDisabled.In(World)?.Invoke();
        init = true;
    }

    public void Update()
    {
        if (!init) return;
        CheckIfIncomeBonusDisabled();
        CountDownToOffer();
        ReturnFallenBody();
    }

    void ReturnFallenBody()
    {
        if (_playerObject == null || _playerSpawnPos == null) return;
        var body = _playerObject.Transform;
        if (body.LocalPosition.Y >= FallenHeight) return;
        body.Position = _playerSpawnPos.Position;
        body.Rotation = _playerSpawnPos.Rotation;
    }

    /// <summary>Locks or frees the body's walk and look, hiding or showing the on-screen controls with it.</summary>
    public void SetLockControls(bool lockControls)
    {
        PlayerObject.inputLocked = lockControls;
        var ui = GameManager.Instance?.mainUIManager;
        if (lockControls) ui?.HideControls();
        else ui?.ShowControls();
    }

    /// <summary>Walks the body to <paramref name="destination"/>, and locks or frees its controls as asked.</summary>
    public Sequence MovePlayerToFixedPosition(Transform destination, bool lockControls)
    {
        var move = PlayerObject.MoveTo(destination);
        SetLockControls(lockControls);
        return move;
    }

    /// <summary>Locks the controls and walks the body to the range's firing position.</summary>
    public Sequence? MovePlayerToShootingRangePosition()
    {
        SetLockControls(true);
        return Seams.ShootingRange is { } range ? PlayerObject.MoveTo(range.ShootingRangePlayerPosition) : null;
    }

    /// <summary>Walks the body back from the range and frees the controls.</summary>
    public void LeavePlayerToShootingRangePosition()
    {
        if (Seams.ShootingRange is { } range) PlayerObject.MoveTo(range.ShootingRangePlayerEndPosition);
        SetLockControls(false);
    }
}
