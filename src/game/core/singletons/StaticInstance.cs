using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Singletons;

/// <summary>
/// Keeps the one registered instance of a component type in a static slot. The slot is the world's (the one running
/// on this thread): two worlds never share a manager, and a world booted again starts with every slot empty. Nothing
/// clears the slot when the object is destroyed: a destroyed instance reads as none through
/// <see cref="Liveness.Exists(Component?)"/>.
/// </summary>
public abstract class StaticInstance<T> : Component where T : StaticInstance<T>
{
    static readonly WorldStatic<T?> instance = new();

    public static T? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>The instance registered in this component's own world.</summary>
    protected T? RegisteredInstance => instance.In(World);

    /// <summary>The registration step, run once when the component is created. Overrides call the base first.</summary>
    protected virtual void Register() => instance.Set(World, (T)this);

    protected sealed override void Awake()
    {
        Register();
        OnCreated();
    }

    /// <summary>The manager's own creation work, after the registration step (it runs even when a duplicate removed itself).</summary>
    protected virtual void OnCreated() { }
}

/// <summary>
/// Base of every manager: the first instance registers; a second one destroys its whole object and does not register.
/// </summary>
public abstract class Singleton<T> : StaticInstance<T> where T : Singleton<T>
{
    protected override void Register()
    {
        if (RegisteredInstance.Exists())
        {
            Node.Destroy();
            return;
        }
        base.Register();
    }
}

/// <summary>A singleton whose object survives scene loads. The game has one scene, so this only marks the intent.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    public bool SurvivesSceneLoads { get; private set; }

    protected override void Register()
    {
        base.Register();
        if (IsAlive) SurvivesSceneLoads = true;
    }
}
