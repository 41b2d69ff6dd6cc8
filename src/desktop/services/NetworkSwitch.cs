using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Desktop.Services;

/// <summary>The reachability test on a desktop: reachable unless the game was started offline (or a tool turns it off).</summary>
public sealed class NetworkSwitch(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
