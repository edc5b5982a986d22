/*
 * Pays the video bonus of the clear screen. A press passes CanAskForVideo, AskForVideo opens the
 * video, and OnAdPlayed receives the answer, credits the save and animates the label.
 */
using Kestro.Engine;
using Kestro.Engine.Tween;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Presenter;

public sealed partial class Result
{
    private const float CoinDelay = 0.7f;
    private const float FlyAfter = 0.2f;
    private const int FlyingCoins = 10;
    private const float CountSeconds = 0.5f;

    // One video at a time, and one payment per screen: a second press before the host has answered would otherwise
    // register a second answer handler, and one answer would pay both.
    private bool videoPending;
    private bool videoPaid;

    private bool CanAskForVideo() => IsShow && !videoPending && !videoPaid;

    private void AskForVideo()
    {
        if (!MyAD.IsVideoReady(VideoPosition))
            return;
        // Set before the video opens, so an answer delivered inside the call can still clear it.
        videoPending = true;
        MyAD.OpenVideo(VideoPosition, played => onAdPlayed(played));
    }

    private void OnAdPlayed(bool played)
    {
        videoPending = false;
        // An unplayed video leaves videoPaid false, so the player may try again.
        if (!played || videoPaid || IsDestroyed)
            return;
        videoPaid = true;
        Coin.SetDelay(CoinDelay);
        // Only the surplus is credited here: 50 coins at rate 3 give 150 - 50 = 100.
        var bonus = (int)MathF.Floor(videoCoinRate * coin - coin);
        if (SaveManager.Instance is { } save)
        {
            save.Game.Coin += bonus;
            save.Save();
        }
        var from = UiPlace.World(_BtnVideo.Owner.Get<UiRect>()!);
        _BtnVideo.Owner.SetActive(false);
        Observable
            .Timer(TimeSpan.FromSeconds(FlyAfter), Runtime.GameClock)
            .Subscribe(from, static (_, at) => CoinUnit.Create(at, FlyingCoins))
            .AddTo(this);
        // The count-up changes only the label; coin keeps the base amount.
        Runtime
            .Tweens.Add(
                new ValueTween<float>(
                    coin,
                    coin + bonus,
                    CountSeconds,
                    v => ShowCoins((int)MathF.Floor(v)),
                    static (a, b, t) => a + (b - a) * t
                )
            )
            .SetLink(this);
    }
}
