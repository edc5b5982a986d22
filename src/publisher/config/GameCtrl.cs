using System.Text.Json;
using Kestro.Engine;
using Kestro.Engine.Platform;
using R3;

namespace YT;

/// <summary>
/// Holds the shipped game configuration for the run. The file is read once, at boot; a file that is missing,
/// blank or not the record's JSON leaves the defaults, and the callback runs either way.
/// </summary>
public sealed class GameCtrl : Component
{
    public const string gameConfigPath = "gameconfig.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static readonly PerRun<GameCtrl?> instance = new(() => null);

    public static GameCtrl inst
    {
        get
        {
            if (instance.Value.IsAlive())
                return instance.Value!;
            var holder = SceneObject.Create("GameCtrl");
            holder.KeepAcrossLoads();
            return holder.Add<GameCtrl>();
        }
    }

    public GameConfigs gameConfigs { get; set; } = new();

    protected override void OnCreate()
    {
        if (!instance.Value.IsAlive())
            instance.Value = this;
        // The holder registered first stays; a copy placed in a scene goes, itself included.
        foreach (var other in Runtime.Scenes.FindAll<GameCtrl>(includeInactive: true))
            if (other != instance.Value)
                Runtime.DestroyNow(other.Owner);
    }

    protected override void OnDestroyed()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    public void LoadGameConfigs(Action? callback) => LoadStreamingAsset(gameConfigPath, download => OnConfig(download, callback));

    /// <summary>Reads a file of the shipped data folder and hands over the finished request.</summary>
    public void LoadStreamingAsset(string path, Action<WebAnswer> callback)
    {
        if (string.IsNullOrEmpty(path))
            return;
        var url = UrlOf(path);
        Log.Info("loading streaming asset : " + url);
        ShippedFiles.Get(Runtime, url).Subscribe(callback).AddTo(this);
    }

    /// <summary>The same read, handing over the content, or none when the request failed.</summary>
    public void LoadStreamingAsset(string path, Action<byte[]?> callback) =>
        LoadStreamingAsset(path, (WebAnswer answer) => callback(answer.Ok ? answer.Body : null));

    private string UrlOf(string path)
    {
        var folder = Runtime.Ports.ShippedFolder.Replace('\\', '/');
        return ShippedFiles.Scheme + folder + (path.StartsWith('/') ? path : "/" + path);
    }

    private void OnConfig(WebAnswer download, Action? callback)
    {
        var text = download.Ok ? download.Text : "";
        if (!string.IsNullOrWhiteSpace(text))
        {
            Log.Info("get gameconfig text: " + text);
            try
            {
                gameConfigs = JsonSerializer.Deserialize<GameConfigs>(text, Json) ?? throw new JsonException("null record");
            }
            catch (JsonException e)
            {
                Log.Warning("gameconfig unreadable, defaults kept: " + e.Message);
            }
        }
        else
            Log.Info("get gameconfig fail");
        callback?.Invoke();
    }
}
