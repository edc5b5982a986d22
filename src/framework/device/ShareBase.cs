using System.Collections;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroGame.Core;

/// <summary>
/// Sharing a text, alone or with an image rendered from a sprite or cut from the screen, through the developer's
/// plugin, and saving that image to the gallery.
/// </summary>
public abstract class ShareBase : Component
{
    public const string PathDirectory = "images";
    public const string Path = "images/share.png";
    public const int ShareImageW = 512;
    public const int ShareImageH = 512;

    /// <summary>Height of the bottom band the screenshot leaves out, in 1136-high screen units.</summary>
    private const float ScreenShotBand = 170f;

    private static readonly PerRun<bool> isInit = new(() => false);
    private static readonly PerRun<string> sharePath = new(() => "");

    public Template? _TemplateCanvasShareRender;
    private Action? _CallbackShareComplete;
    private bool _IsOpenShare;

    protected static string _SharePath => sharePath.Value;

    internal bool IsOpenShare => _IsOpenShare;

    protected override void OnFirstFrame()
    {
        if (isInit.Value)
            return;
        isInit.Value = true;
        sharePath.Value = Utility.Utility.GetPath(Path);
        Directory.CreateDirectory(Utility.Utility.GetPath(PathDirectory));
    }

    protected override void OnFocus(bool focused)
    {
        // Coming back from the share sheet ends the share.
        if (focused && _IsOpenShare)
            OnCompleteShare("");
    }

    public void Twitter(string msg, bool isImage, Action? cb)
    {
        _CallbackShareComplete = cb;
        _IsOpenShare = true;
        Plugins.ShareTwitter(msg, isImage ? _SharePath : null);
    }

    /// <summary>Called by the share sheet when it closes.</summary>
    public void OnCompleteShare(string activityType)
    {
        Log.Info("OnCompleteShare " + activityType);
        _IsOpenShare = false;
        var cb = _CallbackShareComplete;
        _CallbackShareComplete = null;
        cb?.Invoke();
    }

    public void CreateShareImage(Sprite sprite, Action? cb) => StartRoutine(RenderShareImage(sprite, cb));

    public void CreateScreenShot(Action<Sprite>? cb) => StartRoutine(CutScreenShot(cb));

    public void SavePicture(Action? cb) => StartRoutine(SaveToGallery(cb));

    private IEnumerator RenderShareImage(Sprite sprite, Action? cb)
    {
        if (_TemplateCanvasShareRender is null)
        {
            Log.Error($"{Owner.Path}: no share image renderer");
            yield break;
        }
        var copy = _TemplateCanvasShareRender.Instantiate();
        var target = new RenderTexture("share", ShareImageW, ShareImageH);
        var camera = copy.Find("Camera")?.Get<Camera>();
        var before = camera?.Target;
        if (camera is not null)
            camera.Target = target;
        if (copy.Find("Item")?.Get<Image>() is { } item)
            item.Sprite = sprite;
        var drawn = new bool[1];
        yield return DrawnInto(target, drawn);
        if (camera is not null)
            camera.Target = before;
        Runtime.Destroy(copy);
        if (!drawn[0])
        {
            Log.Warning($"{Owner.Path}: the share image was not drawn; nothing to share");
            yield break;
        }
        File.WriteAllBytes(_SharePath, TextureImages.ToPng(target));
        cb?.Invoke();
    }

    private IEnumerator CutScreenShot(Action<Sprite>? cb)
    {
        // The main camera draws one frame into a screen-sized picture, which stands for reading the screen.
        var width = Runtime.ScreenWidth;
        var height = Runtime.ScreenHeight;
        var screen = new RenderTexture("screen", width, height);
        var camera = Camera.Main;
        var before = camera?.Target;
        if (camera is not null)
            camera.Target = screen;
        var drawn = new bool[1];
        yield return DrawnInto(screen, drawn);
        if (camera is not null)
            camera.Target = before;
        if (!drawn[0])
        {
            Log.Warning($"{Owner.Path}: the screen was not drawn; no screenshot");
            yield break;
        }
        var band = Math.Clamp(KestroGame.Utility.ScreenUtility.ScalingHeight(ScreenShotBand), 0, height);
        var shot = new Texture("screenshot", width, height - band);
        // Rows run from the top, so the band at the bottom is the last rows.
        Array.Copy(screen.Pixels, shot.Pixels, shot.Pixels.Length);
        shot.MarkChanged();
        File.WriteAllBytes(_SharePath, TextureImages.ToPng(shot));
        cb?.Invoke(new Sprite(shot));
    }

    /// <summary>
    /// Asks whoever draws for the texture's pixels and waits a few frames for them: the window draws after each
    /// step, so they arrive in the next frame; with nothing drawing they never do.
    /// </summary>
    private static IEnumerator DrawnInto(RenderTexture target, bool[] drawn)
    {
        var reads = target.ReadBackCount;
        target.WantsReadBack = true;
        for (var frame = 0; frame < ReadBackFrames && target.ReadBackCount == reads; frame++)
            yield return null;
        drawn[0] = target.ReadBackCount != reads;
    }

    private const int ReadBackFrames = 5;

    private IEnumerator SaveToGallery(Action? cb)
    {
        var saved = Utility.Utility.GetPath("save.png");
        if (!File.Exists(_SharePath))
        {
            Log.Warning($"{Owner.Path}: there is no share image to save yet");
            yield break;
        }
        File.Copy(_SharePath, saved, overwrite: true);
        yield return Wait.EndOfFrame;
        Plugins.SaveImage(saved);
        cb?.Invoke();
    }
}
