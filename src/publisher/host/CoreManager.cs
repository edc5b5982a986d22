/*
 * Lets game code open the Android host's pages and read its names, versions and switches through
 * one object. A call goes from CoreManager to the CoreBase held in mInterface, normally a
 * CoreAndroid, and on through AndroidBridge to a method of the host activity. Callers must come in
 * through CoreManager.Instance, because its first access fills mInterface. Answers pass through
 * FromJava, which turns them into the string or bool asked for, and nothing here keeps them, so a
 * repeated question goes to the host again.
 */
namespace Zq;

/// <summary>The host's pages and switches; the base does nothing, answers yes and empty texts.</summary>
public class CoreBase
{
    public virtual void init() { }

    public virtual void OpenActivityPage() { }

    public virtual void OpenActivityNotice() { }

    public virtual void OpenRank() { }

    public virtual void OpenPrivacyPolicy() { }

    public virtual void OpenUserAgreement() { }

    public virtual void OpenUserAgreementByWeb() { }

    public virtual void OpenUserAgreementNoCompany() { }

    public virtual void OpenFeedback() { }

    public virtual void OpenInnerUrl(string url) { }

    public virtual void OpenDialogWeb(string url, string title) { }

    public virtual void OpenActivityWeb(string url, string title) { }

    public virtual void SetGameName(string gameName) { }

    public virtual string GetPkgName() => "";

    public virtual string GetVerName() => "";

    public virtual string GetNetState() => "";

    public virtual bool GetCustomSwitch(string key) => true;

    public virtual bool GetRedPacketSwitch() => true;

    public virtual string GetChannel() => "";

    public virtual bool GetAuditSwitch() => true;
}

/// <summary>
/// Found by name: CoreManager without "Manager" gives the tag "Core", and the lookup asks for
/// "Zq.CoreAndroid". Activator.CreateInstance builds it, so it must keep a public parameterless
/// constructor. The quoted method names are resolved at run time, so the compiler does not notice a
/// misspelt one.
/// </summary>
public class CoreAndroid : CoreBase
{
    /// <summary>
    /// Resolved on each call. The first use in a run creates the bridge, which throws
    /// InvalidOperationException when the host has no activity.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void OpenActivityPage() => Bridge.CallFun("openActivityPage");

    public override void OpenActivityNotice() => Bridge.CallFun("openActivityNotice");

    public override void OpenRank() => Bridge.CallFun("openRank");

    public override void OpenPrivacyPolicy() => Bridge.CallFun("openPrivacyPolicy");

    public override void OpenUserAgreement() => Bridge.CallFun("openUserAgreement");

    public override void OpenUserAgreementByWeb() => Bridge.CallFun("openUserAgreementByWeb");

    public override void OpenUserAgreementNoCompany() => Bridge.CallFun("openUserAgreementNoCompany");

    public override void OpenFeedback() => Bridge.CallFun("openFeedback");

    public override void OpenInnerUrl(string url) => Bridge.CallFun("openInnerUrl", url);

    public override void OpenDialogWeb(string url, string title) => Bridge.CallFun("openDialogWeb", url, title);

    public override void OpenActivityWeb(string url, string title) => Bridge.CallFun("openActivityWeb", url, title);

    public override void SetGameName(string gameName) => Bridge.CallFun("setGameName", gameName);

    /// <summary>
    /// A null from the host becomes "" in FromJava, so callers of the string getters need no null
    /// check.
    /// </summary>
    public override string GetPkgName() => Bridge.CallFun<string>("getPkgName");

    public override string GetVerName() => Bridge.CallFun<string>("getVerName");

    public override string GetNetState() => Bridge.CallFun<string>("getNetState");

    /// <summary>
    /// A null answer becomes false, the opposite of the base's yes. A number is converted, so 1
    /// gives true and 0 gives false.
    /// </summary>
    public override bool GetCustomSwitch(string key) => Bridge.CallFun<bool>("getCustomSwitch", key);

    public override bool GetRedPacketSwitch() => Bridge.CallFun<bool>("getRedPacketSwitch");

    public override string GetChannel() => Bridge.CallFun<string>("getChannel");

    public override bool GetAuditSwitch() => Bridge.CallFun<bool>("getAuditSwitch");
}

/// <summary>The host's distribution channel, review switch and legal pages.</summary>
public sealed class CoreManager : AutoSingleton<CoreManager, CoreBase>
{
    /// <summary>
    /// Setup calls this after the lookup by name, so CoreAndroid is built here only when that
    /// lookup gave null.
    /// </summary>
    protected override void init() => mInterface ??= new CoreAndroid();

    /// <summary>
    /// Set by the time Instance returns. A CoreManager placed in a scene and called before Instance
    /// is first read still has null here.
    /// </summary>
    private CoreBase Core => mInterface!;

    public void OpenActivityPage() => Core.OpenActivityPage();

    public void OpenActivityNotice() => Core.OpenActivityNotice();

    public void OpenRank() => Core.OpenRank();

    public void OpenPrivacyPolicy() => Core.OpenPrivacyPolicy();

    public void OpenUserAgreement() => Core.OpenUserAgreement();

    public void OpenUserAgreementByWeb() => Core.OpenUserAgreementByWeb();

    public void OpenUserAgreementNoCompany() => Core.OpenUserAgreementNoCompany();

    public void OpenFeedback() => Core.OpenFeedback();

    public void OpenInnerUrl(string url) => Core.OpenInnerUrl(url);

    public void OpenDialogWeb(string url, string title) => Core.OpenDialogWeb(url, title);

    public void OpenActivityWeb(string url, string title) => Core.OpenActivityWeb(url, title);

    public void SetGameName(string gameName) => Core.SetGameName(gameName);

    public string GetPkgName() => Core.GetPkgName();

    public string GetVerName() => Core.GetVerName();

    public string GetNetState() => Core.GetNetState();

    public bool GetCustomSwitch(string key) => Core.GetCustomSwitch(key);

    public bool GetRedPacketSwitch() => Core.GetRedPacketSwitch();

    public string GetChannel() => Core.GetChannel();

    public bool GetAuditSwitch() => Core.GetAuditSwitch();
}
