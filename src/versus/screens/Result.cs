/*
 * Settles the coins of a finished race and runs the popup that offers another one. The first frame
 * works out the prize and both charges and subscribes to the game status, through which Won or
 * Lost picks the panel. Opened then draws whether the rival stays and starts the watches held in
 * opening. SetState alone switches the two offers, from the balance, left, error and acted, so a
 * change to any of these has to be followed by a call to it. Both buttons pass TakeTurn before
 * Next or Revenge moves any coins.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter.Multiple;

/// <summary>
/// The end of a race: the prize of a win, and the ways on. Next races the same rival again for the full stake while
/// the rival is willing; Revenge draws a new rival at the reduced charge; closing goes back to the versus menu. Next
/// and Revenge act once for each result, and neither is offered once the connection is lost.
/// </summary>
public sealed class Result : UIBase
{
    private const string RivalLeft = "当前对手已离开";

    public DataMultipleSystem? _DataMultipleSystem;
    public DataSystem? _DataSystem;
    public SceneObject? _Win;
    public SceneObject? _Lose;
    public Label? _TextGetCoin;
    public Button? _BtnRevenge;
    public Label? _TextRevengeCost;
    public SceneObject? _RevengeOff;
    public Button? _BtnNext;
    public Label? _TextNextCost;
    public SceneObject? _NextOff;
    public Label? _TextState;
    public SceneObject? _Waiting;

    private int prize;
    private int stake;
    private int revengeCost;
    /// <summary>
    /// Has to be set before the popup opens, since Opened picks the probabilities, delays and play
    /// count by it.
    /// </summary>
    private bool won;
    private bool error;
    private bool left;
    private bool acted;
    private bool counted;
    private string changeParam = "";
    /// <summary>
    /// The connection watch and the rival's timers of the current opening, replaced by the next
    /// opening and disposed with the component.
    /// </summary>
    private IDisposable? opening;

    private static SaveManager? Save => SaveManager.Instance;
    private static int Coins => Save?.Game.Coin ?? 0;

    protected override void OnFirstFrame()
    {
        var rules = _DataSystem ?? new DataSystem();
        prize = Info.Prize(rules);
        stake = Info.Cost(rules);
        revengeCost = Info.CostRevenge(rules);
        changeParam = "";
        won = false;
        _TextNextCost?.Text = Info.GetCostText(stake);
        _TextRevengeCost?.Text = Info.GetCostText(revengeCost);

        var status = GameController.Instance?.OnStatusObservable() ?? Observable.Empty<GameStatus>();
        status.Where(static s => s == GameStatus.Complete).Take(1).Subscribe(this, static (_, r) => r.Won()).AddTo(this);
        status.Where(static s => s == GameStatus.GameOver).Take(1).Subscribe(this, static (_, r) => r.Lost()).AddTo(this);
        OnClose()
            .Subscribe(this, static (_, r) => SceneManager.Instance?.Change(KestroGame.App.Scene.Multiple.MenuScene, true, r.changeParam))
            .AddTo(this);
        // The close handler reads changeParam only when it fires, so a decision must come before
        // the close for RetryParam to reach the menu scene.
        OnDecideObservable().Subscribe(this, static (_, r) => r.changeParam = KestroGame.App.Scene.MultipleMenu.RetryParam).AddTo(this);
        // Polls the balance every frame but acts only on a change, so coins won or spent elsewhere
        // also update the offers. Passing left back in keeps what is already known about the
        // rival.
        Observable
            .EveryUpdate()
            .Prepend(Unit.Default)
            .Select(static _ => Coins)
            .DistinctUntilChanged()
            .Subscribe(this, static (_, r) => r.SetState(r.left))
            .AddTo(this);
        error = false;
        _TextState?.Text = "";
        // With no prize to win, the label's whole parent is hidden, not just the number.
        if (prize == 0)
            _TextGetCoin?.Owner.Parent?.SetActive(false);

        OnOpen().Subscribe(this, static (_, r) => r.Opened()).AddTo(this);
        _BtnNext?.OnClick.Where(this, static (_, r) => r.TakeTurn()).Subscribe(this, static (_, r) => r.Next()).AddTo(this);
        _BtnRevenge?.OnClick.Where(this, static (_, r) => r.TakeTurn()).Subscribe(this, static (_, r) => r.Revenge()).AddTo(this);
    }

    protected override void OnDestroyed() => opening?.Dispose();

    private void Won()
    {
        won = true;
        _TextGetCoin?.Text = "+" + prize.ToString(CultureInfo.InvariantCulture);
        _TextRevengeCost?.Text = Info.GetCostText(revengeCost);
        _Win?.SetActive(true);
        _Lose?.SetActive(false);
        KestroGame.App.Presenter.Coin.SetDelay(0.2f);
        if (Save is { } save)
        {
            save.Game.Coin += prize;
            save.Save();
        }
    }

    private void Lost()
    {
        _TextGetCoin?.Text = "+0";
        _Win?.SetActive(false);
        _Lose?.SetActive(true);
    }

    /// <summary>Which offers the balance, the rival and the connection allow.</summary>
    private void SetState(bool rivalLeft)
    {
        left = rivalLeft;
        // With a stake of 100 and a revenge charge of 40, a balance of 60 allows Revenge but not
        // Next. Revenge does not depend on the rival still being there.
        var revenge = Coins >= revengeCost && !error && !acted;
        _BtnRevenge?.Interactable = revenge;
        _RevengeOff?.SetActive(!revenge);
        var next = Coins >= stake && !rivalLeft && !error && !acted;
        _BtnNext?.Interactable = next;
        _NextOff?.SetActive(!next);
    }

    private void Opened()
    {
        CountInterstitial();
        _TextState?.Text = "";
        SetState(false);
        if (won)
            GameTJ.Level_Succ_Play();
        else
            GameTJ.Level_Fail_Play();

        var rules = _DataMultipleSystem ?? new DataMultipleSystem();
        // A draw of 0 means the rival stays; any other result means it has left already.
        var stays = Utility.Utility.Random((won ? rules.RevengeWinReqProb : rules.RevengeLoseReqProb) ?? []) == 0;
        Log.Info(string.Format(null, won ? "Revenge Win req:{0}" : "Revenge Lose res:{0}", stays));
        var delay = Runtime.Random.Uniform(won ? rules.RevengeWinReqDelay : rules.RevengeLoseResponseDelay);
        var timeout = Runtime.Random.Uniform(won ? rules.RevengeWinTimeout : rules.RevengeLoseTimeout);

        opening?.Dispose();
        // Prepend runs the check during Subscribe, so a connection that is already down disables
        // the offers at once instead of a frame later.
        var lost = Observable
            .EveryUpdate()
            .Prepend(Unit.Default)
            .Where(this, static (_, r) => !r.Runtime.Web.IsReachable)
            .Take(1)
            .Subscribe(this, static (_, r) => r.LoseConnection());
        if (!stays)
        {
            RivalGone();
            opening = lost;
            return;
        }
        // The two waits run one after the other: with a delay of 2 and a timeout of 5, the rival
        // accepts after 2 seconds and leaves after 7. Next can be clicked during both.
        var rival = Observable
            .Timer(TimeSpan.FromSeconds(delay))
            .Do(this, static (_, r) => r._TextState?.Text = TextData.Get("Multiple_Revenge_Success"))
            .SelectMany(_ => Observable.Timer(TimeSpan.FromSeconds(timeout)))
            .Subscribe(this, static (_, r) => r.RivalGone());
        opening = Disposable.Combine(lost, rival);
    }

    /// <summary>The ad counter steps once a scene load; nothing here asks for an ad.</summary>
    private void CountInterstitial()
    {
        if (counted || Save is not { } save)
            return;
        counted = true;
        var ad = save.Game.Ad;
        // Steps down to the interval: a count of 3 becomes 2, while a count of 1 reaches 0 and
        // starts again from the configured interval, or from 0 without _DataSystem.
        ad.MultipleInterstitialCount--;
        if (ad.MultipleInterstitialCount <= 0)
            ad.MultipleInterstitialCount = _DataSystem?.AdInterstitialIntervalMultiple ?? 0;
    }

    private void RivalGone()
    {
        _TextState?.Text = RivalLeft;
        SetState(true);
    }

    private void LoseConnection()
    {
        // error blocks both offers, and nothing in this class clears it after the first frame, so
        // a connection that comes back does not bring them back.
        error = true;
        SetState(true);
    }

    /// <summary>True for the first of Next and Revenge taken while the popup is up; every later click is refused.</summary>
    private bool TakeTurn()
    {
        if (acted || !IsShow)
            return false;
        // Set before SetState, which reads it to disable both buttons, so one click also rules out
        // the other offer.
        acted = true;
        SetState(left);
        return true;
    }

    private void Next()
    {
        if (Save is { } save)
        {
            // The balance stops at 0: 30 coins against a stake of 100 leave 0, not -70.
            save.Game.Coin = Math.Max(save.Game.Coin - stake, 0);
            save.Save();
        }
        // Static, so the value outlasts the stage being reloaded; it has to be set before
        // OnReload.
        GameController.Transition = GameController.TransitionType.Startup;
        Owner.GetInParent<StageBase>(includeInactive: true)?.OnReload();
    }

    private void Revenge()
    {
        if (Save is { } save)
        {
            // Adds the stake and takes the revenge charge: with 500 coins, a stake of 100 and a
            // charge of 40, the balance becomes 560. The charge alone is not what this step takes
            // off.
            save.Game.Coin = save.Game.Coin + stake - revengeCost;
            save.Save();
        }
        OnDecide();
    }
}
