using Kestro.Engine;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using KestroGame.Utility;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The search for an opponent: it waits a while, then fills both racers, takes the stake and hands over to the
/// face-off. Closed before the wait is over, it draws and charges nothing.
/// </summary>
public sealed class Matching : UIBase
{
    public const string VersusPopup = "Versus";

    public DataAvatar _DataAvatar = null!;
    public DataMultipleSystem _DataMultipleSystem = null!;
    public DataSystem _DataSystem = null!;

    private IDisposable? pending;

    protected override void OnFirstFrame()
    {
        OnOpen().Subscribe(this, static (_, m) => m.Wait()).AddTo(this);
        OnClose().Subscribe(this, static (_, m) => m.Cancel()).AddTo(this);
        // The popup may already have been asked open before its own first frame.
        if (IsShow && pending is null)
            Wait();
    }

    private void Wait()
    {
        Cancel();
        var sec = MathF.Max(Runtime.Random.Uniform(_DataMultipleSystem.MatchingSec), 0f);
        pending = Observable.Timer(TimeSpan.FromSeconds(sec), Runtime.GameClock).Subscribe(this, static (_, m) => m.Draw()).AddTo(this);
    }

    private void Cancel()
    {
        pending?.Dispose();
        pending = null;
    }

    private void Draw()
    {
        pending = null;
        var save = SaveManager.Instance!;
        Info.Player[(int)ControllerType.Player] = new PlayerInfo
        {
            AvatarNo = save.Game.AvatarSkin.EquipNo,
            Name = ForbiddenWords.CheckedName(save.Game.Multiple.Name) ?? "",
            Country = 0,
        };
        var rival = UserNameRes.GetUser() ?? new UserData();
        var skins = (_DataAvatar.Skins ?? []).Where(s => s.Group == rival.Group).ToList();
        var skin = skins.Count == 0 ? 0 : skins[Runtime.Random.Next(skins.Count)].No;
        Info.Player[(int)ControllerType.Rival] = new PlayerInfo
        {
            AvatarNo = skin,
            Name = rival.Name,
            Country = rival.Code,
        };
        save.Game.Coin = Math.Max(save.Game.Coin - Info.Cost(_DataSystem), 0);
        // Written at once: a race left by its home button, broken off or closed with the game forfeits its stake.
        save.Save();
        Info.MatchingTime = Time.RealTime;
        Log.Info(string.Format(null, "rival: {0}", Info.Player[(int)ControllerType.Rival]));
        Close();
        PopupSystem.Instance?.Show(VersusPopup);
    }
}
