using Kestro.Engine;
using KestroGame.Core;
using R3;

namespace KestroGame.App.Manager;

/// <summary>
/// The stack of open scenes. It announces each step of a change on its scene stream; every scene root answers by
/// fading, moving its camera and switching its input, and the root that ends a fade calls the stack back. The
/// object that carries the stack must stay alive across scene loads, since loads finish on the same stack.
/// </summary>
public sealed class SceneManager : Singleton<SceneManager>
{
    private readonly List<string> _SceneList = [];
    private Subject<SceneParam>? _StreamScene;
    private Subject<SceneParam>? _StreamChangeScene;
    private string? _ActiveName;

    /// <summary>The scene the stack is on or going to.</summary>
    public string? ActiveName => _ActiveName;

    /// <summary>Open scene names in the order their roots registered.</summary>
    internal IReadOnlyList<string> SceneList => _SceneList;

    /// <summary>Registers a scene root; the first one registered becomes the active scene.</summary>
    public Observable<SceneParam> Add(string name)
    {
        _SceneList.Add(name);
        if (string.IsNullOrEmpty(_ActiveName))
            _ActiveName = name;
        return _StreamScene ??= new Subject<SceneParam>();
    }

    public void Remove(string name) => _SceneList.Remove(name);

    public bool IsExist(string name) => _SceneList.Contains(name, StringComparer.Ordinal);

    /// <summary>Opens scene <paramref name="name"/>, or returns to it when it is open already.</summary>
    public void Change(string name, bool isSingle, object? param)
    {
        // A scene this build lacks is no change at all: the stack stays on the scene it shows.
        if (!IsExist(name) && !Runtime.Content.SceneNames.Contains(name, StringComparer.Ordinal))
        {
            Log.Info($"scene {name} is not in this build");
            return;
        }
        _ActiveName = name;
        if (IsExist(name))
            ReturnTo(name, isSingle, param);
        else
            Open(name, isSingle, param);
    }

    /// <summary>Loads a scene on top, hidden, and gives input back to the active scene; fires once when done.</summary>
    public Observable<Unit> Load(string name, object? param)
    {
        var loaded = new Subject<Unit>();
        if (IsExist(name))
            return loaded;
        Publish(SceneEvent.PreLoad, name);
        WhenLoaded(
            Runtime.Scenes.Load(name, LoadMode.Additive),
            name,
            param,
            () =>
            {
                PublishShowed(_ActiveName ?? "");
                loaded.OnNext(Unit.Default);
                loaded.OnCompleted();
            }
        );
        return loaded;
    }

    /// <summary>Loads the active scene again, alone; only Showed follows.</summary>
    public void Reload()
    {
        var load = Runtime.Scenes.Load(_ActiveName ?? "", LoadMode.Single);
        load.Completed.Subscribe(_ =>
        {
            if (!load.Failed)
                PublishShowed(_ActiveName ?? "");
        });
    }

    /// <summary>Returns to the scene below the top one.</summary>
    public void Back()
    {
        if (_SceneList.Count > 1)
            Change(_SceneList[^2], false, null);
    }

    /// <summary>The change stream: only Showed and Hidden, for listeners outside the scene roots.</summary>
    public Observable<SceneParam> OnChangeScene() => _StreamChangeScene ??= new Subject<SceneParam>();

    protected override void OnCreate()
    {
        if (Instance != this)
            Runtime.Destroy(Owner);
    }

    private void Open(string name, bool isSingle, object? param)
    {
        Publish(SceneEvent.PreLoad, name);
        var load = Runtime.Scenes.Load(name, isSingle ? LoadMode.Single : LoadMode.Additive);
        WhenLoaded(load, name, param, () => PublishShowed(name));
    }

    private void ReturnTo(string name, bool isSingle, object? param) =>
        Publish(SceneEvent.Hide, name, _SceneList.Count, param, () => OnHidden(name, isSingle));

    /// <summary>Runs once for every scene that has faded out on the way back to <paramref name="name"/>.</summary>
    private void OnHidden(string name, bool isSingle)
    {
        var first = _SceneList.IndexOf(name);
        var leaving = new List<string>();
        for (var i = 0; i < _SceneList.Count; i++)
            if (isSingle ? _SceneList[i] != name : first >= 0 && i > first)
                leaving.Add(_SceneList[i]);
        foreach (var scene in leaving)
            Runtime.Scenes.Unload(scene);
        PublishBoth(SceneEvent.Hidden, name);
    }

    private void WhenLoaded(AsyncOperation load, string name, object? param, Action shown) =>
        load.Completed.Subscribe(_ =>
        {
            // A scene that is not in the build has been reported by the scene runtime; nothing follows.
            if (!load.Failed)
                Publish(SceneEvent.Loaded, name, _SceneList.Count, param, shown);
        });

    private void PublishShowed(string name) => PublishBoth(SceneEvent.Showed, name);

    /// <summary>On the scene stream, then on the change stream.</summary>
    private void PublishBoth(SceneEvent kind, string name)
    {
        var e = Publish(kind, name);
        _StreamChangeScene?.OnNext(e);
    }

    private SceneParam Publish(SceneEvent kind, string name, int priority = 0, object? param = null, Action? callback = null)
    {
        var e = new SceneParam
        {
            Event = kind,
            Name = name,
            Priority = priority,
            Param = param,
            CallbackAnim = callback,
        };
        _StreamScene?.OnNext(e);
        return e;
    }
}
