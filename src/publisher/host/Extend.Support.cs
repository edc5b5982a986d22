using Kestro.Engine;
using Kestro.Engine.Audio;
using Kestro.Engine.Ui;

namespace Zq.Extend;

public static class SingletonInterfaceExtend
{
    /// <summary>The platform implementation named "Zq." + tag + "Android" in this program, or none.</summary>
    public static V? AssemblyCreate<V>(string tag)
        where V : class
    {
        var type = typeof(SingletonInterfaceExtend).Assembly.GetType("Zq." + tag + "Android");
        return type is not null && typeof(V).IsAssignableFrom(type) ? Activator.CreateInstance(type) as V : null;
    }
}

/// <summary>
/// Silences the game around a rewarded video. While one mute is in force, a further mute adds whatever has started
/// sounding since, and one open restores them all, so overlapping videos never leave the game silent.
/// </summary>
public static class Sound
{
    private static readonly PerRun<List<AudioSource>> sources = new(() => []);
    private static readonly PerRun<bool> inForce = new(false);

    public static List<AudioSource> audioSources => sources.Value;

    public static bool IsMuted => inForce.Value;

    public static void SoundMute()
    {
        if (!inForce.Value)
            audioSources.Clear();
        foreach (var source in Runtime.Current.Scenes.FindAll<AudioSource>())
            if (source.IsActiveAndEnabled && !source.Mute)
            {
                source.Mute = true;
                audioSources.Add(source);
            }
        inForce.Value = true;
    }

    public static void SoundOpen()
    {
        foreach (var source in audioSources)
            if (source.IsAlive())
                source.Mute = false;
        inForce.Value = false;
    }
}

public static class Sys
{
    /// <summary>Every object of that name at or below the given one, inactive ones included, depth first.</summary>
    public static void FindChild(SceneObject from, string name, List<SceneObject> into)
    {
        if (from.Name == name)
            into.Add(from);
        foreach (var child in from.Children)
            FindChild(child, name, into);
    }

    /// <summary>Every object of that name below any canvas of the loaded scenes.</summary>
    public static List<SceneObject> FindUnderCanvases(string name)
    {
        var found = new List<SceneObject>();
        foreach (var canvas in Runtime.Current.Scenes.FindAll<Canvas>(includeInactive: true))
            if (!canvas.IsNested)
                FindChild(canvas.Owner, name, found);
        return found;
    }
}
