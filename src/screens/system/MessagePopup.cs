/*
 * Shows a message with one or two buttons, as described by a PopupParam that the opener fills in,
 * by hand or through GetParamOne or GetParamTwo. Each opening runs Opened, which keeps that
 * payload and lays out the buttons; a click runs Press with the matching callback. The kept
 * payload is also the gate: while it is null, clicks are dropped.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>A message box with one centre button, or a left and a right one; each runs its callback once per click.</summary>
public sealed class MessagePopup : UIBase
{
    public enum ShowType
    {
        One = 0,
        Two = 1,
    }

    /// <summary>What one opening of the box shows and does.</summary>
    public sealed class PopupParam
    {
        public ShowType ShowType { get; set; }
        public string Message { get; set; } = "";
        public string BtnTextId0 { get; set; } = "";
        /// <summary>
        /// Runs for the left button and for the centre one; when null, the press only closes the
        /// box or, with IsContinue, leaves it open.
        /// </summary>
        public Action? Callback0 { get; set; }
        public string BtnTextId1 { get; set; } = "";
        public Action? Callback1 { get; set; }
        public bool IsContinue { get; set; }
    }

    public Label _Text = null!;
    public Button _BtnLeft = null!;
    public Button _BtnRight = null!;
    public Button _BtnCenter = null!;

    private PopupParam? payload;

    public static PopupParam GetParamOne(string msg) =>
        new()
        {
            ShowType = ShowType.One,
            Message = msg,
            BtnTextId0 = "Common_Ok",
        };

    public static PopupParam GetParamTwo(string msg, string btnid0, string btnid1) =>
        new()
        {
            ShowType = ShowType.Two,
            Message = msg,
            BtnTextId0 = btnid0,
            BtnTextId1 = btnid1,
        };

    protected override void OnFirstFrame()
    {
        var interval = TimeSpan.FromSeconds(Utility.Utility.ClickInterval);
        // Left and centre share one throttle window, as both run Callback0; the right button has a
        // window of its own.
        _BtnLeft
            .OnClick.Merge(_BtnCenter.OnClick)
            .ThrottleFirst(interval, Runtime.GameClock)
            .Where(this, static (_, m) => m.payload is not null)
            .Subscribe(this, static (_, m) => m.Press(m.payload!.Callback0))
            .AddTo(this);
        _BtnRight
            .OnClick.ThrottleFirst(interval, Runtime.GameClock)
            .Where(this, static (_, m) => m.payload is not null)
            .Subscribe(this, static (_, m) => m.Press(m.payload!.Callback1))
            .AddTo(this);
        OnPreOpen().Subscribe(this, static (_, m) => m.Opened()).AddTo(this);
        // Covers a box that was already shown before the subscription above existed.
        if (IsShow)
            Opened();
    }

    private void Opened()
    {
        payload = _PopupParam?.GetParam<PopupParam>();
        // All three go off first, so a reopened box keeps no button from its last layout; without
        // a payload none comes back.
        foreach (var button in new[] { _BtnLeft, _BtnRight, _BtnCenter })
            button.Owner.SetActive(false);
        if (payload is null)
            return;
        _Text.Text = payload.Message;
        switch (payload.ShowType)
        {
            case ShowType.Two:
                Show(_BtnLeft, payload.BtnTextId0);
                Show(_BtnRight, payload.BtnTextId1);
                break;
            case ShowType.One:
                Show(_BtnCenter, payload.BtnTextId0);
                break;
        }
    }

    private static void Show(Button button, string textId)
    {
        button.Owner.SetActive(true);
        if (button.Owner.GetInChildren<Label>(includeInactive: true) is { } caption)
            caption.Text = TextData.Get(textId);
    }

    private void Press(Action? callback)
    {
        // Held before the callback runs, so that IsContinue is read from the payload that was
        // pressed even if the callback changes the field.
        var kept = payload!;
        callback?.Invoke();
        if (!kept.IsContinue)
        {
            payload = null;
            Close();
        }
        PlaySeDecide();
    }
}
