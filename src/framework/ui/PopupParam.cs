namespace KestroGame.Core.UI;

/// <summary>
/// The argument of one opening of a popup: four callbacks that each fire at most once, one argument object, and
/// the popup that last answered a request carrying it.
/// </summary>
public sealed class PopupParam
{
    private Action? _CallbackOpen;
    private Action? _CallbackClose;
    private Action? _CallbackDecide;
    private Action? _CallbackCancel;

    public object? _ArgmentObject { get; private set; }

    /// <summary>The popup that last answered a request carrying this param.</summary>
    public UIBase? UIBase { get; internal set; }

    /// <summary>How many popups have answered requests carrying this param, so the queue can tell an unanswered one.</summary>
    internal int Answers { get; set; }

    public PopupParam SetOpen(Action? cb)
    {
        _CallbackOpen = cb;
        return this;
    }

    public PopupParam SetClose(Action? cb)
    {
        _CallbackClose = cb;
        return this;
    }

    public PopupParam SetDecide(Action? cb)
    {
        _CallbackDecide = cb;
        return this;
    }

    public PopupParam SetCancel(Action? cb)
    {
        _CallbackCancel = cb;
        return this;
    }

    public PopupParam SetParam<T>(T? obj)
    {
        _ArgmentObject = obj;
        return this;
    }

    /// <summary>The argument as T; null when there is none, and a cast failure when it is of another type.</summary>
    public T? GetParam<T>() => _ArgmentObject is null ? default : (T)_ArgmentObject;

    public void CallOpen() => Fire(ref _CallbackOpen);

    public void CallClose() => Fire(ref _CallbackClose);

    public void CallDecide() => Fire(ref _CallbackDecide);

    public void CallCancel() => Fire(ref _CallbackCancel);

    // Cleared after the call returns, so a callback that sets itself again is still cleared.
    private static void Fire(ref Action? field)
    {
        var cb = field;
        if (cb is null)
            return;
        cb();
        field = null;
    }
}
