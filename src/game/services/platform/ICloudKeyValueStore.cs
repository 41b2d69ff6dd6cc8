namespace Quillvane.PelloranGame.Services.Platform;

/// <summary>The platform's cloud key-value store: synchronise, get and set strings, remove a key, availability.</summary>
public interface ICloudKeyValueStore
{
    bool IsAvailable { get; }
    /// <summary>Raised on the frame loop each time a synchronisation reports, with its success.</summary>
    event Action<bool>? SynchronizeCompleted;
    void Synchronize();
    string? GetString(string key);
    void SetString(string key, string value);
    void Remove(string key);
}

/// <summary>The network-reachability test.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>What the game needs of the platform beyond the engine, supplied by the host.</summary>
public sealed class PlatformServices
{
    public required ICloudKeyValueStore Cloud { get; init; }
    public required INetworkReachability Network { get; init; }
}
