using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Core;
using KestroGame.Data;
using R3;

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
    private static readonly PerRun<DataStage?> dataStage = new(() => null);

    /// <summary>The overlay's panel.</summary>
    public SceneObject? root;

    /// <summary>The readout; its object carries the button that shows or hides <see cref="root"/>.</summary>
    public Label? _TextFps;

    public Label? _TextMemory;
    public InputField? inputStageNo;
    public Button? btnOK;
    public Button? btnCancel;

    private FrameCounter counter;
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

    public static DataStage? _DataStage
    {
        get => dataStage.Value;
        set => dataStage.Value = value;
    }

    /// <summary>The last measured frame rate.</summary>
    internal int FrameRate => _FrameRate;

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
    }

    protected override void OnFirstFrame()
    {
        btnCancel?.OnClick.Subscribe(this, static (_, t) => t.root?.SetActive(false)).AddTo(this);
        _TextFps?.Get<Button>()?.OnClick.Subscribe(this, static (_, t) => t.root?.SetActive(!t.root.ActiveSelf)).AddTo(this);
        if (!isEnabled)
            return;
        counter.Start(Time.RealTime);
        if (_TextMemory is not null)
            _TextMemory.Enabled = false;
        isCounting = true;
    }

    protected override void OnFrame()
    {
        if (!isCounting)
            return;
        if (counter.Count(Time.RealTime, Interval) is not { } rate)
            return;
        _FrameRate = (int)Math.Round(rate, MidpointRounding.ToEven);
        if (_TextFps is not null)
            _TextFps.Text = string.Format(null, "FPS:{0}", _FrameRate);
    }
}
