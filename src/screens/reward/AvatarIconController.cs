using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Multiple;
using KestroGame.Core;
using KestroGame.Data;

namespace KestroGame.App.Presenter;

/// <summary>
/// The racers' portraits, one cache for each lane, so that a skin is rendered at most once a lane until the versus
/// menu clears them. Requests for a portrait that is being rendered wait for that render.
/// </summary>
public sealed class AvatarIconController : Singleton<AvatarIconController>
{
    public DataAvatar? _DataAvatar;
    public AvatarIcon? _Icon1P;
    public AvatarIcon? _Icon2P;

    private static readonly PerRun<Dictionary<int, Texture>> _MultipleIcon1P = new(() => []);
    private static readonly PerRun<Dictionary<int, Texture>> _MultipleIcon2P = new(() => []);

    // Callbacks of renders in flight, by lane and avatar number.
    private readonly Dictionary<(bool Is2P, int No), List<Action<Texture>?>> pending = [];

    public void GetIcon(ControllerType lane, int avatarNo, Action<Texture>? callback)
    {
        var is2p = lane != ControllerType.Player;
        var cache = Cache(is2p);
        if (cache.TryGetValue(avatarNo, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }
        if (pending.TryGetValue((is2p, avatarNo), out var waiting))
        {
            waiting.Add(callback);
            return;
        }
        var template = _DataAvatar?.Skins?.FirstOrDefault(s => s.No == avatarNo)?.Load();
        var icon = is2p ? _Icon2P : _Icon1P;
        if (template is null || icon is null)
        {
            Log.Warning($"{Owner.Path}: no portrait for avatar {avatarNo}");
            return;
        }
        pending[(is2p, avatarNo)] = [callback];
        icon.Create(template, is2p, texture => Arrived(is2p, avatarNo, texture));
    }

    /// <summary>Empties both caches.</summary>
    public void Clear()
    {
        _MultipleIcon1P.Value.Clear();
        _MultipleIcon2P.Value.Clear();
    }

    private void Arrived(bool is2p, int avatarNo, Texture texture)
    {
        Cache(is2p).TryAdd(avatarNo, texture);
        if (!pending.Remove((is2p, avatarNo), out var callbacks))
            return;
        foreach (var callback in callbacks)
            callback?.Invoke(Cache(is2p)[avatarNo]);
    }

    private static Dictionary<int, Texture> Cache(bool is2p) => (is2p ? _MultipleIcon2P : _MultipleIcon1P).Value;
}
