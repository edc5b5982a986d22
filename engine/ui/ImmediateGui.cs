using System.Drawing;
using System.Numerics;
using Kestro.Engine.Drawing;
using Color = Kestro.Engine.Drawing.Color;

namespace Kestro.Engine.Ui;

/// <summary>
/// A component that draws its UI afresh every frame with calls, for the developer's overlay and menus. Rectangles
/// are in design units from the top-left corner, y downwards, times <see cref="ImmediateGui.Scale"/>.
/// </summary>
public abstract class ImmediateGuiComponent : Component
{
    protected abstract void OnImmediateGui(ImmediateGui gui);

    protected override void OnEnable() => UiRun.Of(Runtime).Gui.Join(this);

    protected override void OnDisable() => UiRun.Of(Runtime).Gui.Leave(this);

    protected internal sealed override void OnLateFrame()
    {
        var gui = UiRun.Of(Runtime).Gui;
        gui.BeginFrame();
        OnImmediateGui(gui);
    }
}

/// <summary>The calls of the immediate GUI; what they draw lies above every canvas.</summary>
public sealed class ImmediateGui : ICanvasDrawing
{
    private readonly Runtime runtime;
    private readonly List<UiQuad> quads = [];
    private readonly QuadSink sink;
    private readonly List<ImmediateGuiComponent> members = [];
    private readonly Dictionary<TextKey, (TextLayout Layout, Texture Texture)> texts = [];
    private int frame = -1;
    private Vector2 pressAt;

    internal ImmediateGui(Runtime runtime)
    {
        this.runtime = runtime;
        sink = new QuadSink(quads);
    }

    /// <summary>Design units to logical pixels; the debug menu lays out on 640 x 1136 and scales to the screen.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The face of every text; none is the default face.</summary>
    public FontFace? Font { get; set; }

    public float FontSize { get; set; } = 30f;
    public Color TextColor { get; set; } = Color.White;
    public Alignment TextAlign { get; set; } = Alignment.Left;

    public Camera? Camera => null;
    public int SortOrder => int.MaxValue;
    public long Order => long.MaxValue;
    public IReadOnlyList<UiQuad> Quads => quads;

    public void Label(RectangleF rect, string text)
    {
        if (text.Length == 0)
            return;
        var world = ToScreen(rect);
        var style = new TextStyle(
            Font ?? Fonts.Default,
            FontSize,
            TextColor,
            TextAlign,
            OutlineColor: new Color(0, 0, 0, 0.8f),
            OutlineWidth: 1.5f
        );
        var key = new TextKey(text, style, rect.Width, Scale.Y);
        if (!texts.TryGetValue(key, out var shown))
        {
            var layout = TextLayout.Build(style.Font, text, FontSize, 1f, rect.Width);
            texts[key] = shown = (layout, UiRun.Of(runtime).Texts.Get(key, layout));
        }
        sink.PixelScale = Scale.Y;
        Ui.Label.Place(sink, world, Scale.Y, shown.Layout, style, shown.Texture, Color.White);
    }

    /// <summary>A box with a caption that is true in the frame the pointer is released on it after pressing it.</summary>
    public bool Button(RectangleF rect, string text)
    {
        var world = ToScreen(rect);
        var input = runtime.Input;
        var held =
            input.PointerHeld && world.Contains(pressAt.X, pressAt.Y) && world.Contains(input.PointerPosition.X, input.PointerPosition.Y);
        sink.Add(world, null, UiQuad.FullUv, held ? new Color(0.3f, 0.3f, 0.35f, 0.9f) : new Color(0.15f, 0.15f, 0.2f, 0.8f));
        var align = TextAlign;
        TextAlign = Alignment.Center;
        Label(rect, text);
        TextAlign = align;
        return input.PointerReleased
            && world.Contains(pressAt.X, pressAt.Y)
            && world.Contains(input.PointerButtonPosition.X, input.PointerButtonPosition.Y);
    }

    /// <summary>Covers the whole screen, as a fade does.</summary>
    public void Cover(Color color, Texture? texture = null) =>
        sink.Add(new RectangleF(0, 0, runtime.ScreenWidth, runtime.ScreenHeight), texture, UiQuad.FullUv, color);

    internal void Join(ImmediateGuiComponent c)
    {
        members.Add(c);
        if (members.Count == 1)
            runtime.Drawing.Canvases.Add(this);
    }

    internal void Leave(ImmediateGuiComponent c)
    {
        members.Remove(c);
        if (members.Count == 0)
        {
            runtime.Drawing.Canvases.Remove(this);
            quads.Clear();
        }
    }

    /// <summary>Starts a new frame's drawing on the first call of the frame.</summary>
    internal void BeginFrame() => BeginFrame(runtime.Time.FrameCount);

    internal void BeginFrame(int frameCount)
    {
        if (frame == frameCount)
            return;
        frame = frameCount;
        quads.Clear();
        if (runtime.Input.PointerPressed)
            pressAt = runtime.Input.PointerButtonPosition;
        if (texts.Count > 256)
            texts.Clear();
    }

    private RectangleF ToScreen(RectangleF r) =>
        new(r.X * Scale.X, runtime.ScreenHeight - (r.Y + r.Height) * Scale.Y, r.Width * Scale.X, r.Height * Scale.Y);
}
