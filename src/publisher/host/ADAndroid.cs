/*
 * Stands between ADManager and the host's ad code. ADManager calls through the ADBase type and
 * creates an ADAndroid when no implementation is set. ADAndroid overrides everything except init
 * and passes each call to AndroidBridge under a host method name.
 */
namespace Zq;

/// <summary>The ad calls; the base does nothing and answers yes.</summary>
public class ADBase
{
    public virtual void init() { }

    public virtual void OpenAd(string adName) { }

    public virtual void OpenAd(string adName, int width, int height, int x, int y) { }

    public virtual void CloseAd(string adName) { }

    /// <summary>
    /// Answering yes lets ADManager.OpenAd go on to register its callback and mute the sound.
    /// </summary>
    public virtual bool IsAdReady(string adName) => true;

    public virtual bool IsAdBeOpenInLevel(string adName, int level) => true;

    public virtual string GetAdPositionParam(string adName, string param) => "";

    public virtual bool IsAdTypeExist(string adName) => true;

    public virtual int GetVideoLimitOpenNum() => 0;
}

public class ADAndroid : ADBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    /// <summary>
    /// The text names the host's method, so it must stay as the host spells it.
    /// </summary>
    public override void OpenAd(string adName) => Bridge.CallFun("openAd", adName);

    /// <summary>
    /// The sized form calls a different host method, with arguments in the order width, height, x,
    /// y.
    /// </summary>
    public override void OpenAd(string adName, int width, int height, int x, int y) =>
        Bridge.CallFun("openYsAd", adName, width, height, x, y);

    public override void CloseAd(string adName) => Bridge.CallFun("closeAd", adName);

    public override bool IsAdReady(string adName) => Bridge.CallFun<bool>("isAdReady", adName);

    public override bool IsAdBeOpenInLevel(string adName, int level) => Bridge.CallFun<bool>("isAdBeOpenInLevel", adName, level);

    public override string GetAdPositionParam(string adName, string param) => Bridge.CallFun<string>("getAdPositionParam", adName, param);

    public override bool IsAdTypeExist(string adName) => Bridge.CallFun<bool>("isAdTypeExist", adName);

    public override int GetVideoLimitOpenNum() => Bridge.CallFun<int>("getVideoLimitOpenNum");
}
