using Kestro.Engine;

namespace KestroGame.Core;

/// <summary>
/// Base of every scene service. A service is an ordinary component placed in a scene; <see cref="Instance"/> finds
/// it by type and never creates one. The cache is the run's own, so two runs never share a service.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly PerRun<T?> instance = new(() => null);

    /// <summary>The first active service of this type in the loaded scenes, or none.</summary>
    public static T? Instance
    {
        get
        {
            var cached = instance.Value;
            if (cached.IsAlive())
                return cached;
            var found = Runtime.Current.Scenes.Find<T>();
            instance.Value = found;
            return found;
        }
    }

    /// <summary>Forgets the cached service.</summary>
    public static void Destroy() => instance.Value = null;
}
