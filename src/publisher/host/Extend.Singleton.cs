using System.Reflection;
using Kestro.Engine;

namespace Zq.Extend;

/// <summary>Told once, right after the one instance of a lazy singleton is made.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}

/// <summary>
/// A plain lazy singleton, made on first use through its non-public constructor. The instance belongs to the run;
/// a creation that throws leaves none, so the next use tries again.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>, ISingleton
{
    private static readonly PerRun<T?> instance = new(() => null);
    private static readonly Lock creating = new();

    public static T Instance
    {
        get
        {
            lock (creating)
                return instance.Value ??= SingletonCreator.CreateSingleton<T>();
        }
    }
}

public static class SingletonCreator
{
    public static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        var ctor =
            typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T));
        var made = (T)ctor.Invoke(null);
        made.OnSingletonInit();
        return made;
    }
}
