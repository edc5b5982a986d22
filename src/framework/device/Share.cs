/*
 * Shares the text stored under TextId when the button on its owner is clicked, at most once per
 * click interval, and offers operations with a fixed caption that go through ShareBase and the
 * plugin.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core;
using R3;

namespace KestroGame.Utility;

/// <summary>A share button, with sample operations that scenes may wire to their own buttons.</summary>
public sealed class Share : ShareBase
{
    public const string TextId = "Share";
    private const string Caption = "いつも遊んでくれてありがとう！ #ケストロ\nhttps://example.invalid/download";

    public Sprite? _SpriteShare;
    public Image? _ImageSS;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner.Get<Button>() is not { } button)
            return;
        button
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(KestroGame.Utility.Utility.ClickInterval), Runtime.GameClock)
            .Subscribe(this, static (_, s) => s.Twitter(TextData.Get(TextId), false, static () => { }))
            .AddTo(this);
    }

    public void OnTwitterTextOnly() => Twitter(Caption, false, () => Log.Info("Completed OnTextOnly"));

    public void OnTwitterTextAndImage()
    {
        if (_SpriteShare is null)
            return;
        // Rendering takes frames and writes the file just before the callback, so Twitter has to
        // wait for it; if nothing is drawn, nothing is shared.
        CreateShareImage(_SpriteShare, () => Twitter(Caption, true, () => Log.Info("Completed OnTextAndImage")));
    }

    public void OnTwitterTextAndSS() =>
        CreateScreenShot(sprite =>
        {
            Twitter(Caption, true, () => Log.Info("Completed OnTextAndSS"));
            if (_ImageSS is not null)
                _ImageSS.Sprite = sprite;
        });

    public void OnSavePicture() => SavePicture(() => Log.Info("Completed OnSavePicture"));

    public void OnShareText() => Plugins.ShareText(Caption);

    /// <summary>
    /// Makes no image of its own: it passes the path that an earlier render or screenshot writes
    /// to.
    /// </summary>
    public void OnShareTextAndImage() => Plugins.ShareTextAndImage(Caption, _SharePath);
}
