using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Services.Consent;

/// <summary>
/// The consent flow's notifications that the game core joins at start-up: a consent decision, or a flow that failed
/// to initialise. Both end the consent road the same way.
/// </summary>
public static class Qvn_Usercentrics_Manager
{
    static readonly WorldStatic<Action?> consentsChanged = new(), initializedWithError = new();

    public static event Action? ConsentsChanged { add => consentsChanged.Value += value; remove => consentsChanged.Value -= value; }
    public static event Action? InitializedWithError { add => initializedWithError.Value += value; remove => initializedWithError.Value -= value; }

    internal static void RaiseConsentsChanged() => consentsChanged.Value?.Invoke();
    internal static void RaiseInitializedWithError() => initializedWithError.Value?.Invoke();
}
