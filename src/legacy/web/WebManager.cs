/*
 * Fetches pictures and JSON over the web as a component of which the newest instance is the run's
 * current one. While current, it lends loadURLImg to the UI toolkit's loaders through
 * UiLoader.WebImages. Each request is a subscription tied to this component, so its callback can
 * come only while the component lives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using R3;

namespace RJ;

/// <summary>
/// Fetches web pictures and JSON for the UI toolkit's loaders and anyone else, while it lives. Creating it keeps the
/// screen awake. A failed or unreadable reply reaches its callback as none.
/// </summary>
public sealed class WebManager : Component
{
    public delegate void EventCallback(JsonNode? data);

    private static readonly PerRun<WebManager?> _inst = new((WebManager?)null);

    public static WebManager? getInst() => _inst.Value;

    protected override void OnCreate()
    {
        _inst.Value = this;
        Runtime.ScreenMaySleep = false;
        UiLoader.WebImages.Value = loadURLImg;
    }

    protected override void OnDestroyed()
    {
        // A newer manager has already replaced both registrations, so destroying the older one
        // must not clear them.
        if (_inst.Value != this)
            return;
        _inst.Value = null;
        UiLoader.WebImages.Value = null;
    }

    public void loadURLImg(string url, Action<Texture?> finishFun)
    {
        Log.Info(url);
        Runtime
            .Web.Get(url, KestroLegacy.WebTimeout.Answer)
            .Subscribe(answer =>
            {
                // A failure is only logged here; the callback below still runs, with null, so the
                // caller is not left waiting.
                if (!answer.Ok)
                {
                    Log.Warning("eeeeeeeeeeeeeeeeeeee");
                    Log.Warning(ErrorText(answer));
                }
                finishFun(answer.Ok ? Decode(url, answer.Body) : null);
            })
            .AddTo(this);
    }

    public void httpGet(string url, EventCallback callback)
    {
        // A failed reply is held back one frame before its callback, while a good one passes
        // straight on. loadURLImg has no such delay.
        Runtime
            .Web.Get(url, KestroLegacy.WebTimeout.Answer)
            .SelectMany(answer => answer.Ok ? Observable.Return(answer) : Observable.Return(answer).DelayFrame(1, Runtime.Frames))
            .Subscribe(answer =>
            {
                Log.Info("返回获取服务器的响应文本");
                callback(answer.Ok ? Parse(answer.Text) : null);
            })
            .AddTo(this);
    }

    /// <summary>
    /// With no error text and status 404 this gives "HTTP 404".
    /// </summary>
    internal static string ErrorText(WebAnswer answer) => answer.Error ?? $"HTTP {answer.Status}";

    /// <summary>The picture in a reply, or none when the bytes are no image.</summary>
    internal static Texture? Decode(string name, byte[] body)
    {
        try
        {
            return TextureImages.FromPng(name, body);
        }
        catch (FormatException)
        {
            Runtime.Current.Log.Warning($"web: {name} is no picture");
            return null;
        }
    }

    private static JsonNode? Parse(string text)
    {
        try
        {
            // The JSON text "null" also parses to null, so a callback cannot tell it from a
            // failure.
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
