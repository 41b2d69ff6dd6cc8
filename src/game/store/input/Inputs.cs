using System.Collections;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Input;

/// <summary>
/// The game's action asset, built from its JSON when created: the map "Player" with the 2D actions "Move" and
/// "Rotate". The on-screen sticks write the gamepad's sticks, which these actions read; the keys W, A, S and D move too.
/// </summary>
public sealed partial class Inputs : IEnumerable<InputAction>, IDisposable
{
    readonly InputActionMap m_Player;
    readonly InputAction m_Player_Move;
    readonly InputAction m_Player_Rotate;
    readonly List<IPlayerActions> m_PlayerActionsCallbackInterfaces = new();

    public Inputs(InputSystem devices)
    {
        asset = InputActionAsset.FromJson(Json, devices);
        m_Player = asset.FindActionMap("Player") ?? throw new InvalidOperationException("the input asset has no map 'Player'");
        m_Player_Move = m_Player.FindAction("Move", throwIfNotFound: true)!;
        m_Player_Rotate = m_Player.FindAction("Rotate", throwIfNotFound: true)!;
    }

    public InputActionAsset asset { get; }

    public PlayerActions Player => new(this);

    public InputBinding? bindingMask { get => asset.BindingMask; set => asset.BindingMask = value; }
    public IReadOnlyList<string>? devices { get => asset.Devices; set => asset.Devices = value; }
    public IReadOnlyList<string> controlSchemes => asset.ControlSchemes;

    public void Enable() => asset.Enable();
    public void Disable() => asset.Disable();
    public bool Contains(InputAction action) => asset.Contains(action);
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Destroys the asset: its actions stop for good.</summary>
    public void Dispose() => asset.Dispose();
}
