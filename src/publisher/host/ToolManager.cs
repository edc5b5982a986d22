/*
 * Passes vibration, quitting, back key and toast requests from the game to the Android host.
 * ToolManager forwards to the ToolBase in mInterface, normally ToolAndroid, which calls the host
 * activity by method name. The calls return nothing, so the game learns of a problem only through
 * an exception.
 */
namespace Zq;

/// <summary>Quit, the back key, vibration and toasts through the host; the base does nothing.</summary>
public class ToolBase
{
    public virtual void init() { }

    public virtual void ShockPhone() { }

    public virtual void ApplicationExit() { }

    public virtual void SetKeyEnable() { }

    public virtual void ShowToast(string str) { }
}

public class ToolAndroid : ToolBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void ShockPhone() => Bridge.CallFun("shockPhone");

    public override void ApplicationExit() => Bridge.CallFun("applicationExit");

    public override void SetKeyEnable() => Bridge.CallFun("setKeyEnable");

    public override void ShowToast(string str) => Bridge.CallFun("showToast", str);
}

public sealed class ToolManager : AutoSingleton<ToolManager, ToolBase>
{
    /// <summary>
    /// Fills mInterface only when the lookup of "Zq.ToolAndroid" gave null, so the forwarding calls
    /// can rely on it after Instance.
    /// </summary>
    protected override void init() => mInterface ??= new ToolAndroid();

    public void ShockPhone() => mInterface!.ShockPhone();

    public void ApplicationExit() => mInterface!.ApplicationExit();

    public void SetKeyEnable() => mInterface!.SetKeyEnable();

    public void ShowToast(string str) => mInterface!.ShowToast(str);
}
