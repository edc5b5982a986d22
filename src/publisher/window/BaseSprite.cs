using Kestro.Engine.Toolkit;

/// <summary>A view built from a UI package onto one of the named layers, with the language switch applied.</summary>
public class BaseSprite : BaseComponent
{
    public delegate void CallBack(object? data);

    public CallBack? call { get; private set; }
    public UiGroup? mainView { get; private set; }

    public UiGroup? view
    {
        get => comp;
        set
        {
            obj = value;
            comp = value;
        }
    }

    /// <summary>Builds the view at once and then calls back; none when the package or component is missing.</summary>
    public void createUIAsync(
        string packageName,
        string uiName,
        CallBack? callback,
        bool isHide = false,
        string layer = LayerManager.Window,
        bool isMatch = true
    )
    {
        call = callback;
        var root = ToolkitRoot;
        var package =
            root.Packages.GetByName("UI/" + packageName)
            ?? root.Packages.GetByName(packageName)
            ?? root.Packages.AddPackage("UI/" + packageName);
        if (package?.CreateObject(root, uiName) is not { } made)
        {
            Kestro.Engine.Runtime.Current.Log.Warning($"ui: no component {uiName} in package {packageName}");
            return;
        }
        mainView = made;
        view = made;
        LayerManager.getInst().getLayer(layer)?.AddChild(made);
        if (isMatch)
            made.MatchRoot();
        if (isHide)
            made.Visible = false;
        Languages.UseLanguage(made);
        callback?.Invoke(null);
    }

    public virtual void SetActive(bool value)
    {
        if (mainView is not null)
            mainView.Visible = value;
    }

    public override void Dispose()
    {
        base.Dispose();
        mainView?.Dispose();
        mainView = null;
    }
}
