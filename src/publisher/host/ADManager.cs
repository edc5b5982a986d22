using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;

namespace Zq;

/// <summary>
/// Ads through the host. A rewarded video mutes the game and waits for the host's "VideoCallBack" message to this
/// object; an ad that is not ready does nothing and calls nobody back. A video the host never answers counts as not
/// watched once the game has waited <see cref="VideoAnswerSeconds"/> in the foreground, so nothing waits for it for
/// good; an answer after that is ignored.
/// </summary>
public sealed class ADManager : AutoSingleton<ADManager, ADBase>
{
    /// <summary>Seconds of real time in the foreground; while the host shows a video the game is paused and does not count.</summary>
    public const float VideoAnswerSeconds = 30f;

    private readonly Dictionary<string, float> waited = new(StringComparer.Ordinal);
    private readonly List<string> overdue = [];

    public Dictionary<string, Action<bool>?> callFunDt { get; } = new(StringComparer.Ordinal);

    public Action<string>? adClickFun { get; private set; }

    protected override void init() => mInterface ??= new ADAndroid();

    public void OpenAd(string adName, Action<bool>? callBackFun = null)
    {
        Log.Info("ADManger OpenAd : " + adName);
        if (!IsAdReady(adName))
            return;
        if (callBackFun is not null)
        {
            AddCallBackFun(adName, callBackFun);
            waited[adName] = 0f;
            Extend.Sound.SoundMute();
        }
        mInterface!.OpenAd(adName);
    }

    public void OpenAd(string adName, int width, int height, int x, int y) => mInterface!.OpenAd(adName, width, height, x, y);

    /// <summary>Converts a rectangle in canvas units to screen pixels, origin top left, and opens the native ad there.</summary>
    public void OpenAd(string adName, int width, int height, int x, int y, int winSizeW, int winSizeH)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "winSizeW:{0} winSizeH:{1}", winSizeW, winSizeH));
        var scaleX = Runtime.ScreenWidth / (float)winSizeW;
        var scaleY = Runtime.ScreenHeight / (float)winSizeH;
        var w = (int)(scaleX * width);
        var h = (int)(scaleY * height);
        var sx = (int)(scaleX * x);
        var sy = (int)(scaleY * y);
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                " w: {0}  h:{1}  x:{2}  y:{3}, {4},{5}",
                w,
                h,
                sx,
                sy,
                Runtime.ScreenWidth,
                Runtime.ScreenHeight
            )
        );
        OpenAd(adName, w, h, sx, sy);
    }

    /// <summary>Opens a native ad over a rectangle of the game's canvas; nothing when it lies under no canvas.</summary>
    public void OpenNativeAd(UiRect rect, string adName)
    {
        if (findRootCanvas(rect) is not { } root)
            return;
        var r = rect.Rect;
        // The whole root canvas, seen from the rectangle.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        root.Rect.GetWorldCorners(corners);
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var local = rect.ScreenToLocal(c);
            min = System.Numerics.Vector2.Min(min, local);
            max = System.Numerics.Vector2.Max(max, local);
        }
        var width = r.Width;
        var height = r.Height;
        var x = r.Left - min.X;
        var y = max.Y - r.Bottom;
        var winWidth = max.X - min.X;
        var winHeight = max.Y - min.Y;
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"width:{width} height:{height} x:{x} y:{y} winWidth:{winWidth} winHeight:{winHeight}"
            )
        );
        OpenAd(adName, (int)width, (int)height, (int)x, (int)y, (int)winWidth, (int)winHeight);
    }

    public void CloseAd(string adName)
    {
        Log.Info("ADManger CloseAd : " + adName);
        mInterface!.CloseAd(adName);
    }

    public bool IsAdReady(string adName) => mInterface!.IsAdReady(adName);

    public bool IsAdBeOpenInLevel(string adName, int level) => mInterface!.IsAdBeOpenInLevel(adName, level);

    public string GetAdPositionParam(string adName, string param) => mInterface!.GetAdPositionParam(adName, param);

    public bool IsAdTypeExist(string adName) => mInterface!.IsAdTypeExist(adName);

    public int GetVideoLimitOpenNum() => mInterface!.GetVideoLimitOpenNum();

    public void AddCallBackFun(string adName, Action<bool>? callBackFun)
    {
        if (callBackFun is null)
            throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        callFunDt[adName] = callFunDt.TryGetValue(adName, out var pending) ? pending + callBackFun : callBackFun;
    }

    public void RegisterAdClickedCallFun(Action<string> action) => adClickFun = action;

    public void UnRegisterAdClickedCallFun() => adClickFun = null;

    /// <summary>The host's answer to a video: the position, '#', then "true" or "false".</summary>
    public void VideoCallBack(string param)
    {
        var parts = (param ?? "").Split('#');
        if (parts.Length < 2 || !bool.TryParse(parts[1].Trim(), out var watched))
        {
            Log.Warning("ADManger VideoCallBack rejected : " + param);
            return;
        }
        Answer(parts[0], watched);
    }

    private void Answer(string adName, bool watched)
    {
        waited.Remove(adName);
        if (!callFunDt.Remove(adName, out var callback))
            return;
        // With another video still pending, the game stays silent until that one answers too.
        if (callFunDt.Count == 0)
            Extend.Sound.SoundOpen();
        callback?.Invoke(watched);
    }

    public void AdClicked(string adName) => adClickFun?.Invoke(adName);

    protected override void OnFrame()
    {
        if (waited.Count == 0 || Runtime.IsPaused)
            return;
        foreach (var adName in waited.Keys)
        {
            ref var seconds = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(waited, adName);
            seconds += Time.UnscaledDeltaTime;
            if (seconds >= VideoAnswerSeconds)
                overdue.Add(adName);
        }
        foreach (var adName in overdue)
        {
            Log.Warning("ADManger VideoCallBack missing : " + adName + "; counts as not watched");
            Answer(adName, watched: false);
        }
        overdue.Clear();
    }

    private static Canvas? findRootCanvas(UiRect rect)
    {
        var canvas = rect.Owner.GetInParent<Canvas>(includeInactive: true);
        if (canvas is null)
            return null;
        for (var up = canvas; up is not null; up = up.Owner.Parent?.GetInParent<Canvas>(includeInactive: true))
            canvas = up;
        return canvas;
    }
}
