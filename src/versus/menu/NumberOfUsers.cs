using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>How many players the versus menu says are online: one number drawn per visit, shown while the device is online.</summary>
public sealed class NumberOfUsers : Component
{
    public DataMultipleSystem _DataMultipleSystem = null!;

    private int number;
    private Label? text;

    protected override void OnFirstFrame()
    {
        var range = _DataMultipleSystem.UserNum;
        var min = range?.Min ?? 0;
        number = Runtime.Random.Next(min, Math.Max(range?.Max ?? min, min + 1));
        text = Get<Label>();
        Refresh();
        Observable.Interval(TimeSpan.FromSeconds(1), Runtime.GameClock).Subscribe(this, static (_, n) => n.Refresh()).AddTo(this);
    }

    private void Refresh() => text?.Text = Runtime.Web.IsReachable ? string.Format(null, "{0}K", number) : "-----";
}
