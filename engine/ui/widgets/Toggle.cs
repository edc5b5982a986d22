using R3;

namespace Kestro.Engine.Ui;

/// <summary>An on/off switch; its mark is shown while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly ReactiveProperty<bool> isOn = new(false);
    private ToggleGroup? group;

    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            value?.Members.Add(this);
            if (IsOn)
                value?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn.Value;
        set
        {
            if (!value && group is { AllowSwitchOff: false } g && g.Members.Contains(this) && g.OnlyOn(this))
                return;
            isOn.Value = value;
            Mark?.SetActive(value);
            if (value)
                group?.TurnedOn(this);
        }
    }

    /// <summary>The state now, then at every change.</summary>
    public Observable<bool> ValueAsObservable() => isOn;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    internal void ForceOff()
    {
        isOn.Value = false;
        Mark?.SetActive(false);
    }

    protected override void OnCreate() => Mark?.SetActive(IsOn);

    protected override void OnDestroyed()
    {
        group?.Members.Remove(this);
        isOn.Dispose();
    }
}

/// <summary>Keeps at most one of its toggles on; with switching off disallowed, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff { get; set; }
    internal List<Toggle> Members { get; } = [];

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in Members)
            if (t != on && t.IsOn)
                t.ForceOff();
    }

    internal bool OnlyOn(Toggle t) => t.IsOn && Members.TrueForAll(m => m == t || !m.IsOn);
}
