namespace Quillvane.PelloranGame.Core.Data.Resources;

/// <summary>
/// One resource loaded on first use and kept, including the answer that it is missing. Nothing is kept while no
/// content resources are installed, so an asset read before boot still finds its resource afterwards.
/// </summary>
internal struct CachedResource<T> where T : class
{
    T? value;
    bool loaded;

    public T? Get(string path, Func<IContentResources, string, T?> load)
    {
        if (loaded) return value;
        if (ContentResources.Source is not { } source) return null;
        value = load(source, path);
        loaded = true;
        return value;
    }
}
