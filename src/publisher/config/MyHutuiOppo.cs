using Kestro.Engine;
using Kestro.Engine.Ui;
using R3;

/// <summary>The cross-promotion button: shown only when the configuration asks for it and the host is not in review.</summary>
public sealed class MyHutuiOppo : Component
{
    public Button? btn { get; set; }

    protected override void OnCreate()
    {
        btn?.OnClick.Subscribe(_ => OnClickButton()).AddTo(this);
        SetVisible(true);
    }

    public void SetVisible(bool isShow)
    {
        _ = isShow;
        var visible = YT.GameCtrl.inst.gameConfigs.oppoHutui && !Zq.CoreManager.Instance.GetAuditSwitch();
        Log.Info("MyHutuiOppo  SetVisible " + (visible ? "True" : "False"));
        btn?.Owner.SetActive(visible);
    }

    /// <summary>Every host this game runs on is an Android host, the desktop's stand-in included.</summary>
    public void OnClickButton() => Zq.AndroidBridge.Instance.CallFun("OpenOppoHutui");
}
