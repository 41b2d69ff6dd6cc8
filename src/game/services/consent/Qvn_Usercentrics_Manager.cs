using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Services.Consent;

/// <summary>
/// The consent flow's notifications that the game core joins at start-up: a consent decision, or a flow that failed
/// to initialise. Both end the consent road the same way.
/// </summary>
public static class Qvn_Usercentrics_Manager
{
    public static event Action? ConsentsChanged;
    public static event Action? InitializedWithError;

    internal static void RaiseConsentsChanged() => ConsentsChanged?.Invoke();
    internal static void RaiseInitializedWithError() => InitializedWithError?.Invoke();

    /// <summary>Static events must not outlive the world that subscribed to them.</summary>
    internal static void ResetWith(World world) => world.AtTeardown(() => { ConsentsChanged = null; InitializedWithError = null; });
}
