using System.Numerics;
using Kestro.Engine.Input;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;

namespace KestroGame.Tests.Framework.Ui;

public sealed class Notice : UIBase;

public sealed class Offer : UIBase;

/// <summary>A popup that asks for no dimmer behind it.</summary>
public sealed class Toast : UIBase
{
    public override bool IsEnableBg => false;
}

/// <summary>A popup that keeps the dimmer but wants it all but transparent.</summary>
public sealed class Banner : UIBase
{
    public override bool IsBgMask => false;
}

/// <summary>A canvas with an event system and a popup system, on which popups are built as a scene would author them.</summary>
public sealed class PopupScene : IDisposable
{
    public PopupScene()
    {
        Run = new TestRun();
        Scope = Run.Runtime.Enter();
        Run.Create("EventSystem").Add<EventSystem>();
        Router = Run.Create("UIManager").Add<PopupSystem>();
        var root = Run.Create("Canvas");
        root.Add<UiRect>();
        root.Add<CanvasScaler>();
        Canvas = root.Add<Canvas>();
    }

    public TestRun Run { get; }
    public Runtime.Scope Scope { get; }
    public PopupSystem Router { get; }
    public Canvas Canvas { get; }

    /// <summary>A popup panel named after its class, with a faded "Root" holding the three standard buttons and a "Coin".</summary>
    public T Popup<T>(bool fades = true, bool coin = false)
        where T : UIBase, new()
    {
        var panel = UiKit.Rect(Canvas.Owner, typeof(T).Name, new Vector2(640, 1136)).Owner;
        var root = UiKit.Panel(panel, "Root", new Vector2(500, 600)).Owner;
        if (fades)
            root.Add<CanvasGroup>();
        UiKit.Button(root, "ButtonDecide", "好", Icon.None, new Vector2(200, 80)).Owner.Get<UiRect>()!.AnchoredPosition = new(-110, -200);
        UiKit.Button(root, "ButtonCancel", "不", Icon.None, new Vector2(200, 80)).Owner.Get<UiRect>()!.AnchoredPosition = new(110, -200);
        UiKit.Button(root, "ButtonClose", "关", Icon.None, new Vector2(80, 80)).Owner.Get<UiRect>()!.AnchoredPosition = new(200, 250);
        if (coin)
            UiKit.Rect(root, "Coin", new Vector2(120, 40));
        root.SetActive(false);
        return panel.Add<T>();
    }

    /// <summary>Taps a popup's button where it is drawn: a press and a release in one frame, as the window delivers them.</summary>
    public void Tap(UIBase popup, string button)
    {
        Canvas.Refresh();
        var rect = popup.Owner.Find("Root/" + button)!.Get<UiRect>()!.WorldRect;
        var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        Run.Step(1, InputEvent.Move(at.X, at.Y), InputEvent.Down(at.X, at.Y), InputEvent.Up(at.X, at.Y));
        Run.Step(1);
    }

    public void Dispose()
    {
        Scope.Dispose();
        Run.Dispose();
    }
}
