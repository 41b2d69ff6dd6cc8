namespace Quillvane.Engine.Scene;

/// <summary>
/// State that code reaches as a static (an instance slot, a static event, a cache) but that belongs to one world. Its
/// value lives in the table of the world running on this thread, so worlds on two threads never meet, and a world
/// booted again starts from the initial value with nothing left over from the one before.
/// </summary>
public sealed class WorldStatic<T>
{
    readonly Func<T> initial;

    /// <param name="initial">The value a world starts with; none gives the type's default.</param>
    public WorldStatic(Func<T>? initial = null) => this.initial = initial ?? (static () => default!);

    /// <summary>
    /// The running world's value. With no world running a read gives the initial value, and a write fails: it would
    /// belong to no world.
    /// </summary>
    public T Value
    {
        get => World.Current is { } world ? In(world) : initial();
        set => Set(World.Current ?? throw new InvalidOperationException("no world is running on this thread"), value);
    }

    /// <summary>The value that <paramref name="world"/> holds.</summary>
    public T In(World world)
    {
        if (world.TryGetStatic(this, out var value)) return (T)value!;
        var fresh = initial();
        world.SetStatic(this, fresh);
        return fresh;
    }

    public void Set(World world, T value) => world.SetStatic(this, value);
}
