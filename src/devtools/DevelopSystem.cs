using System.Globalization;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core;
using KestroGame.Data;
using R3;

namespace KestroGame.Develop;

/// <summary>
/// The debug menu: switch rows for game code to query, drawn in the immediate GUI while <see cref="_UI"/> is active,
/// and a frame-rate and memory readout whose button opens the menu and pauses the game. This build does not ship
/// the menu: it removes itself as soon as it is created.
/// </summary>
public sealed partial class DevelopSystem : Singleton<DevelopSystem>
{
    /// <summary>Seconds of real time between two frame-rate readings.</summary>
    public const float Interval = 0.5f;

    private const int CoinBonus = 10000;

    private static readonly PerRun<DebugSetting[]> settings = new(NewSettings);

    /// <summary>Keeps the menu when it is created, so that its rows can be exercised.</summary>
    internal static readonly PerRun<bool> keepsMenu = new(false);

    /// <summary>The menu root; the rows are drawn only while it is active.</summary>
    public SceneObject? _UI;

    /// <summary>The frame-rate readout; its object carries the button that opens and closes the menu.</summary>
    public Label? _TextFps;

    public Label? _TextMemory;
    public DataBg? _DataBg;
    public DataAvatar? _DataAvatar;
    public FontFace? _Font;
    public Canvas? _Canvas;

    private FrameCounter counter;
    private float _FrameRate;
    private readonly int[] _DefaultValues = new int[(int)ContentId.Max];

    /// <summary>The rows, indexed by <see cref="ContentId"/>; their values last for the whole run.</summary>
    public static DebugSetting[] _DebugSetting => settings.Value;

    internal float FrameRate => _FrameRate;

    public static Observable<int> OnValueObservable(ContentId id) => Row(id).ValueStream;

    public static void SetValue(ContentId id, int value) => Row(id).ValueStream.Value = value;

    public static int GetValue(ContentId id) => Row(id).ValueStream.Value;

    public static bool IsOn(ContentId id) => GetValue(id) != 0;

    public static void DisposeValueStream(ContentId id) => Row(id).ValueStream.Dispose();

    private static DebugSetting Row(ContentId id) => _DebugSetting[(int)id];

    /// <summary>Gives the rows that act their behaviour; the menu's first frame calls it.</summary>
    public void SetSetting()
    {
        var backgrounds = _DataBg?.BgList ?? [];
        var bg = Row(ContentId.Bg);
        bg.MaxValue = backgrounds.Count + 1;
        bg.GetText = value =>
            value == 0 ? "OFF"
            : value <= backgrounds.Count ? backgrounds[value - 1].Name ?? ""
            : value.ToString(CultureInfo.InvariantCulture);

        OnValueObservable(ContentId.Coin)
            .Where(value => value > 0)
            .Subscribe(_ =>
            {
                if (SaveManager.Instance is { } save)
                    save.Game.Coin += CoinBonus;
                SetValue(ContentId.Coin, 0);
            })
            .AddTo(this);

        Row(ContentId.MultipleCpu).GetText = value =>
            value switch
            {
                2 => "FAILURE",
                1 => "SUCCESS",
                _ => "NONE",
            };
    }

    public void OnClose() { }

    protected override void OnCreate()
    {
        if (!keepsMenu.Value)
        {
            Enabled = false;
            Runtime.Destroy(Owner);
            return;
        }
        Owner.Add<Menu>(m => m.System = this);
    }

    protected override void OnFirstFrame()
    {
        counter.Start(Time.RealTime);
        SetSetting();
        _TextFps?.Get<Button>()?.OnClick.Subscribe(this, static (_, d) => d.ToggleMenu()).AddTo(this);
        if (_Canvas is not null)
            _Canvas.PlaneDistance = 0.5f;
        for (var i = 0; i < _DefaultValues.Length; i++)
            _DefaultValues[i] = _DebugSetting[i].ValueStream.Value;
    }

    protected override void OnFrame()
    {
        var shown = IsOn(ContentId.Fps);
        if (shown)
            CountFrame();
        else if (_TextFps is { Text.Length: > 0 })
        {
            _TextFps.Text = "";
            if (_TextMemory is not null)
                _TextMemory.Enabled = false;
        }
        if (shown && _TextMemory is not null)
        {
            _TextMemory.Text = MemoryFigures.Text();
            _TextMemory.Enabled = true;
        }
        if (_Canvas is not null && Camera.Main is { } main && _Canvas.Camera != main)
            _Canvas.Camera = main;
    }

    private void ToggleMenu()
    {
        if (_UI is null)
            return;
        var open = !_UI.ActiveSelf;
        Time.TimeScale = open ? 0f : 1f;
        _UI.SetActive(open);
    }

    private void CountFrame()
    {
        if (counter.Count(Time.RealTime, Interval) is not { } rate)
            return;
        _FrameRate = rate;
        if (_TextFps is not null)
            _TextFps.Text = string.Format(CultureInfo.InvariantCulture, "FPS:{0:f2}", _FrameRate);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.Scale = new Vector2(Runtime.ScreenWidth / DesignWidth, Runtime.ScreenHeight / DesignHeight);
        gui.FontSize = 30f;
        gui.Font = _Font;
        gui.TextColor = Color.White;
        for (var i = 0; i < (int)ContentId.Max; i++)
        {
            var row = _DebugSetting[i];
            if (row.Name.Length == 0)
                continue;
            var value = row.ValueStream.Value;
            var rect = RowRect(i);
            gui.TextColor = RowColor(i);
            gui.Label(rect with { X = rect.X + 300 }, row.GetText(value));
            if (gui.Button(rect, row.Name))
                row.ValueStream.Value = (value + 1) % row.MaxValue;
        }
        gui.Scale = Vector2.One;
    }

    /// <summary>Yellow for a row whose value is no longer the one it had when the menu started, else white.</summary>
    internal Color RowColor(int index) => _DebugSetting[index].ValueStream.Value != _DefaultValues[index] ? Changed : Color.White;

    /// <summary>The text colour of a row whose value differs from the one it had when the menu opened.</summary>
    private static readonly Color Changed = new(1f, 1f, 0f);

    private const float DesignWidth = 640f;
    private const float DesignHeight = 1136f;

    /// <summary>Where a row's button lies on the 640 x 1136 design screen, y from the top; its text starts 300 to the right.</summary>
    internal static System.Drawing.RectangleF RowRect(int index) => new(60, 150 + 60 * index, 500, 60);

    /// <summary>Draws the rows in the immediate GUI while the menu is open.</summary>
    private sealed class Menu : ImmediateGuiComponent
    {
        public DevelopSystem System = null!;

        protected override void OnImmediateGui(ImmediateGui gui)
        {
            if (System.IsActiveAndEnabled && System._UI is { ActiveInHierarchy: true })
                System.Draw(gui);
        }
    }
}
