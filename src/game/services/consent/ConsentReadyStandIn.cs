using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Services.Consent;

/// <summary>
/// Stands in for the consent flow until it is built: reports consent ready when the scene starts, so the game's
/// two-road start-up runs as it will with the real flow.
/// </summary>
public sealed class ConsentReadyStandIn : Component
{
    protected override void Start() => Qvn_Usercentrics_Manager.RaiseConsentsChanged();
}
