using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Input;

/// <summary>Shows the on-screen controls of the layout in use: two sticks (standard), or a stick and drag-to-look.</summary>
public sealed class PlayerControllersUI : Component
{
    Node? _standardControllersGroup;
    Node? _alternativeControllersGroup;

    public Node? StandardControllersGroup { get => _standardControllersGroup; init => _standardControllersGroup = value; }
    public Node? AlternativeControllersGroup { get => _alternativeControllersGroup; init => _alternativeControllersGroup = value; }

    protected override void Awake() => PlayerInputSystem.e_OnControllerTypeChanged += OnControllerTypeChanged;

    protected override void OnDestroy() => PlayerInputSystem.e_OnControllerTypeChanged -= OnControllerTypeChanged;

    void OnControllerTypeChanged(bool alternative) => Show(alternative, !alternative);

    /// <summary>Shows the current layout's group only while the player's body is enabled.</summary>
    public void OnPlayerObjectStateChanged(bool enabled)
    {
        bool alternative = PlayerInputSystem.Instance?.IsAlternativeRotationControllerEnabled ?? false;
        Show(enabled && alternative, enabled && !alternative);
    }

    void Show(bool alternative, bool standard)
    {
        _alternativeControllersGroup?.SetActive(alternative);
        _standardControllersGroup?.SetActive(standard);
    }
}
