/*
 * Decides how the game offers its exit and passes the more-games request to the Android host.
 * PayManager forwards to the PayBase in mInterface, normally PayAndroid, which calls the host
 * activity by method name. ShowExitPanel joins the two sides: it asks the host first and falls
 * back to the game's own panels.
 */
namespace Zq;

/// <summary>The host's exit dialog and more-games page; the base does nothing and answers yes.</summary>
public class PayBase
{
    public virtual void init() { }

    public virtual bool IsSupportExit() => true;

    public virtual void OpenExitGame() { }

    public virtual bool IsMoreGameBtn() => true;

    public virtual void OpenMoreGame() { }
}

public class PayAndroid : PayBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override bool IsSupportExit() => Bridge.CallFun<bool>("isSupportExit");

    public override void OpenExitGame() => Bridge.CallFun("openExitGame");

    public override bool IsMoreGameBtn() => Bridge.CallFun<bool>("isMoreGameBtn");

    public override void OpenMoreGame() => Bridge.CallFun("openMoreGame");
}

public sealed class PayManager : AutoSingleton<PayManager, PayBase>
{
    /// <summary>
    /// Only a fallback: Setup has already looked up "Zq.PayAndroid" by name.
    /// </summary>
    protected override void init() => mInterface ??= new PayAndroid();

    public bool IsSupportExit() => mInterface!.IsSupportExit();

    public void OpenExitGame() => mInterface!.OpenExitGame();

    public bool IsMoreGameBtn() => mInterface!.IsMoreGameBtn();

    public void OpenMoreGame() => mInterface!.OpenMoreGame();

    /// <summary>The host's exit dialog when it has one, otherwise every "ExitPanel" below a canvas.</summary>
    public void ShowExitPanel()
    {
        // A null answer from the host counts as false and leads to the panels.
        if (IsSupportExit())
        {
            OpenExitGame();
            return;
        }
        // The search includes inactive objects, which a hidden panel needs. With two matches both
        // are shown; with none nothing happens.
        foreach (var panel in Extend.Sys.FindUnderCanvases("ExitPanel"))
            panel.SetActive(true);
    }
}
