using System.Drawing;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core;

namespace KestroGame.Develop;

/// <summary>
/// The test overlay: a frame-rate readout that doubles as the button showing or hiding its panel. It exists only
/// while <see cref="isEnabled"/> allows it; the first one stays and, at the root of its scene, outlives scene loads.
/// </summary>
public sealed class GameTest : Singleton<GameTest>
{
    /// <summary>Seconds of real time between two frame-rate readings.</summary>
    public const float Interval = 0.5f;

    private static readonly PerRun<bool> enabled = new(true);
    private static readonly PerRun<bool> testAd = new(true);
    private static readonly PerRun<int> stageNoSelected = new(-1);

    private float _OldTime;
    private int _Frame;
    private int _FrameRate;
    private bool isCounting;

    /// <summary>Whether the overlay may exist; the boot sets it from the distribution channel.</summary>
    public static bool isEnabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }

    /// <summary>Set by the boot from the distribution channel.</summary>
    public static bool isTestAd
    {
        get => testAd.Value;
        set => testAd.Value = value;
    }

    public static int StageNoSelected
    {
        get => stageNoSelected.Value;
        set => stageNoSelected.Value = value;
    }

    /// <summary>The readout as shown.</summary>
    internal string FpsText { get; private set; } = Readout(0);

    internal bool IsPanelShown { get; private set; }

    protected override void OnCreate()
    {
        if (!isEnabled || Instance != this)
        {
            Enabled = false;
            Runtime.Destroy(Owner);
            return;
        }
        if (Owner.Parent is null)
            Owner.KeepAcrossLoads();
        Owner.Add<Overlay>(o => o.Test = this);
    }

    protected override void OnFirstFrame()
    {
        if (!isEnabled)
            return;
        _OldTime = Time.RealTime;
        isCounting = true;
    }

    protected override void OnFrame()
    {
        if (!isCounting)
            return;
        _Frame++;
        var now = Time.RealTime;
        var elapsed = now - _OldTime;
        if (elapsed < Interval)
            return;
        _FrameRate = (int)Math.Round(_Frame / elapsed, MidpointRounding.ToEven);
        FpsText = Readout(_FrameRate);
        _OldTime = now;
        _Frame = 0;
    }

    private static string Readout(int rate) => string.Format(null, "FPS:{0}", rate);

    private void Draw(ImmediateGui gui)
    {
        gui.Scale = new Vector2(Runtime.ScreenWidth / 640f, Runtime.ScreenHeight / 1136f);
        gui.FontSize = 30f;
        if (gui.Button(FpsButton, FpsText))
            IsPanelShown = !IsPanelShown;
        if (IsPanelShown && gui.Button(CloseButton, "Close"))
            IsPanelShown = false;
    }

    /// <summary>Where the readout and the panel's close button lie, in design units from the top-left.</summary>
    internal static readonly RectangleF FpsButton = new(20, 20, 200, 60);

    internal static readonly RectangleF CloseButton = new(20, 90, 200, 60);

    /// <summary>Draws the overlay in the immediate GUI, which lies above every canvas.</summary>
    private sealed class Overlay : ImmediateGuiComponent
    {
        public GameTest Test = null!;

        protected override void OnImmediateGui(ImmediateGui gui)
        {
            if (Test.IsActiveAndEnabled)
                Test.Draw(gui);
        }
    }
}
