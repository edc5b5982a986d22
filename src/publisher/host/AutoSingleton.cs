using Kestro.Engine;

namespace Zq;

/// <summary>
/// Base of the host facade managers: a component on a kept scene object that comes into being on first access,
/// named after its type because the host addresses its messages by that name, and that hands every call to its
/// platform implementation "Zq." + tag + "Android".
/// </summary>
public abstract class AutoSingleton<T, V> : Component
    where T : AutoSingleton<T, V>, new()
    where V : class
{
    private static readonly PerRun<T?> mInstance = new(() => null);

    public string mTag { get; private set; } = "";
    public V? mInterface { get; protected set; }

    public static T Instance
    {
        get
        {
            var known = mInstance.Value;
            if (known.IsAlive())
                return known!;
            var run = Runtime.Current;
            var found = run.Scenes.FindAll<T>();
            T made;
            if (found.Count > 0)
            {
                made = found[0];
                if (found.Count > 1)
                    run.Log.Error("More than 1!");
            }
            else
            {
                var name = typeof(T).Name;
                run.Log.Info("Instance Name: " + name);
                var holder = run.Scenes.FindObject(name) ?? SceneObject.Create(name);
                made = holder.Add<T>();
            }
            mInstance.Value = made;
            made.Setup();
            return made;
        }
    }

    protected abstract void init();

    protected override void OnDestroyed()
    {
        if (mInstance.Value == this)
            mInstance.Value = null;
    }

    private void Setup()
    {
        mTag = typeof(T).Name.Replace("Manager", "", StringComparison.Ordinal);
        mInterface ??= Extend.SingletonInterfaceExtend.AssemblyCreate<V>(mTag);
        init();
        if (Owner.Parent is null)
            Owner.KeepAcrossLoads();
    }
}
