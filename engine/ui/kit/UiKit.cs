/*
 * Builds ready-made widgets as small trees of scene objects. A builder makes a child of the given
 * parent through Rect, adds images and labels coloured from Palette, and returns the component
 * that the caller goes on to use. Pictures come from Art, which keeps one Textures object per run,
 * so widgets of the same run share their sprites. Bigger widgets reuse smaller builders:
 * IconButton starts from Button, while Toggle and InputField take their text from Caption. The
 * builders that need pictures ask for Runtime.Current, so a run must be current when they are
 * called.
 */
using System.Numerics;
using Kestro.Engine.Drawing;

namespace Kestro.Engine.Ui;

/// <summary>
/// The one widget kit of every screen: rounded panels, pill buttons that answer a press, each main button with an
/// icon, and captions outlined so that they read on any backdrop.
/// </summary>
public static class UiKit
{
    public static class Palette
    {
        public static readonly Color Orange = Color.Hex("#ff9a3c");
        public static readonly Color Green = Color.Hex("#5cc85a");
        public static readonly Color Blue = Color.Hex("#4aa8f0");
        public static readonly Color Cream = Color.Hex("#fff7ea");
        public static readonly Color Sand = Color.Hex("#f3e3c8");
        public static readonly Color Brown = Color.Hex("#7a4a24");
        /// <summary>
        /// The same brown, (74, 53, 38), that KitArt writes out for the cat's face and the hand's
        /// ink; change them together.
        /// </summary>
        public static readonly Color Ink = Color.Hex("#4a3526");
        public static readonly Color Shade = new(0, 0, 0, 0.25f);
    }

    /// <summary>The kit's textures for a run; made on first use.</summary>
    public sealed class Textures
    {
        /// <summary>
        /// The five shapes are painted as soon as the object is created, whereas icons wait in the
        /// dictionary until they are first asked for.
        /// </summary>
        public Sprite Panel { get; } = KitArt.Panel();
        public Sprite Button { get; } = KitArt.Button();
        public Sprite Pill { get; } = KitArt.Pill();
        public Sprite Knob { get; } = KitArt.Knob();
        public Sprite Box { get; } = KitArt.Box();
        private readonly Dictionary<Icon, Sprite> icons = [];

        /// <summary>
        /// Paints an icon on its first request and returns the same sprite afterwards, so callers
        /// share it.
        /// </summary>
        public Sprite Icon(Icon icon)
        {
            if (!icons.TryGetValue(icon, out var sprite))
                icons[icon] = sprite = KitArt.IconSprite(icon);
            return sprite;
        }
    }

    /// <summary>
    /// Stores the textures on the run's own UI state, so another run paints a set of its own.
    /// </summary>
    public static Textures Art(Runtime run) => UiRun.Of(run).Kit ??= new Textures();

    /// <summary>A new child with a rectangle of the given size, centred in its parent.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 size, Vector2? at = null)
    {
        var rect = parent.AddChild(name).Add<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at ?? Vector2.Zero;
        return rect;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 size, Color? color = null)
    {
        var image = Rect(parent, name, size).Owner.Add<Image>();
        image.Sprite = Art(Runtime.Current).Panel;
        image.Kind = ImageKind.Sliced;
        image.Color = color ?? Palette.Cream;
        return image;
    }

    public static Label Caption(
        SceneObject parent,
        string name,
        string text,
        float fontSize,
        Vector2 size,
        Color? color = null,
        bool outlined = true
    )
    {
        var label = Rect(parent, name, size).Owner.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.BestFit = true;
        if (outlined)
        {
            label.OutlineColor = Palette.Brown;
            // The outline grows with the text but never gets thinner than 2: size 60 gives 5, and
            // size 18 gives 2 instead of 1.5.
            label.OutlineWidth = MathF.Max(2f, fontSize / 12f);
            // Negative y points down, so the shadow falls below the letters.
            label.ShadowOffset = new Vector2(0, -fontSize / 14f);
        }
        return label;
    }

    /// <summary>A pill button with an icon at its left and an outlined caption filling the rest.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Icon icon, Vector2 size, Color? color = null)
    {
        var rect = Rect(parent, name, size);
        var art = Art(Runtime.Current);
        var image = rect.Owner.Add<Image>();
        image.Sprite = art.Button;
        image.Kind = ImageKind.Sliced;
        image.Color = color ?? Palette.Orange;
        var button = rect.Owner.Add<Button>();
        // Measures follow the height. At a height of 100 the icon is 52 wide with its left edge at
        // 22 and its centre at 48, so captionLeft becomes 74 and the caption starts at 84 and ends
        // 30 before the right edge.
        var iconSize = size.Y * 0.52f;
        var captionLeft = 0f;
        if (icon != Icon.None)
        {
            var glyph = Rect(rect.Owner, "Icon", new Vector2(iconSize, iconSize));
            glyph.AnchorMin = glyph.AnchorMax = new Vector2(0f, 0.5f);
            // The icon is anchored to the middle of the left edge and raised slightly, because the
            // lip at the bottom of the picture puts the face's centre above the rectangle's.
            glyph.AnchoredPosition = new Vector2(size.Y * 0.22f + iconSize / 2f, size.Y * 0.04f);
            var img = glyph.Owner.Add<Image>();
            img.Sprite = art.Icon(icon);
            img.PreserveAspect = true;
            // Keeps the icon from catching a press that is meant for the button's own image.
            img.RaycastTarget = false;
            captionLeft = size.Y * 0.22f + iconSize;
        }
        var label = Caption(rect.Owner, "Caption", caption, size.Y * 0.42f, size);
        // Replaces the size given to Caption with margins from the button's edges. The bottom
        // margin is larger than the top one, again to centre the text on the face above the lip.
        label.Rect.Stretch(left: captionLeft + size.Y * 0.1f, right: size.Y * 0.3f, bottom: size.Y * 0.12f, top: size.Y * 0.04f);
        return button;
    }

    /// <summary>A round button holding only an icon, for close and back.</summary>
    public static Button IconButton(SceneObject parent, string name, Icon icon, float size, Color? color = null)
    {
        // Passes Icon.None because Button would put its icon at the left; the glyph is added below
        // in the centre instead, at half the button's size and raised by 4 percent.
        var button = Button(parent, name, "", Icon.None, new Vector2(size, size), color);
        var glyph = Rect(button.Owner, "Icon", new Vector2(size * 0.5f, size * 0.5f), new Vector2(0, size * 0.04f)).Owner.Add<Image>();
        glyph.Sprite = Art(Runtime.Current).Icon(icon);
        glyph.RaycastTarget = false;
        return button;
    }

    public static Slider Slider(SceneObject parent, string name, Vector2 size, Color? color = null)
    {
        var art = Art(Runtime.Current);
        var rect = Rect(parent, name, size);
        var track = rect.Owner.Add<Image>();
        track.Sprite = art.Pill;
        track.Kind = ImageKind.Sliced;
        track.Color = Palette.Sand;
        // Starts with no size, as the slider receives this rectangle as its FillRect below.
        var fill = Rect(rect.Owner, "Fill", Vector2.Zero);
        var fillImage = fill.Owner.Add<Image>();
        fillImage.Sprite = art.Pill;
        fillImage.Kind = ImageKind.Sliced;
        fillImage.Color = color ?? Palette.Orange;
        fillImage.RaycastTarget = false;
        var handle = Rect(rect.Owner, "Handle", new Vector2(size.Y * 1.5f, size.Y * 0.5f));
        var knob = handle.Owner.Add<Image>();
        knob.Sprite = art.Knob;
        knob.PreserveAspect = true;
        knob.RaycastTarget = false;
        var slider = rect.Owner.Add<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
        });
        return slider;
    }

    public static Toggle Toggle(SceneObject parent, string name, string caption, Vector2 size, bool on = false)
    {
        var art = Art(Runtime.Current);
        var rect = Rect(parent, name, size);
        var hit = rect.Owner.Add<Image>();
        // A clear image spans the whole row, so the toggle's own object covers the caption as well
        // as the box.
        hit.Color = Color.Clear;
        var box = Rect(rect.Owner, "Box", new Vector2(size.Y, size.Y));
        box.AnchorMin = box.AnchorMax = new Vector2(0f, 0.5f);
        // With a row height of 40 the box is 40 wide and centred at x 20, and the caption starts
        // at 40 * 1.3 = 52, leaving a gap of 12.
        box.AnchoredPosition = new Vector2(size.Y / 2f, 0f);
        var boxImage = box.Owner.Add<Image>();
        boxImage.Sprite = art.Box;
        boxImage.Kind = ImageKind.Sliced;
        boxImage.Color = Palette.Sand;
        var mark = Rect(box.Owner, "Mark", new Vector2(size.Y * 0.8f, size.Y * 0.8f));
        var markImage = mark.Owner.Add<Image>();
        markImage.Sprite = art.Icon(Icon.Check);
        markImage.Color = Palette.Green;
        var label = Caption(rect.Owner, "Caption", caption, size.Y * 0.6f, size, Palette.Ink, outlined: false);
        label.Align = Alignment.Left;
        label.Rect.Stretch(left: size.Y * 1.3f);
        return rect.Owner.Add<Toggle>(t =>
        {
            // The toggle gets the mark's object rather than its image.
            t.Mark = mark.Owner;
            t.IsOn = on;
        });
    }

    public static InputField InputField(SceneObject parent, string name, string placeholder, Vector2 size, int characterLimit = 0)
    {
        var art = Art(Runtime.Current);
        var rect = Rect(parent, name, size);
        var frame = rect.Owner.Add<Image>();
        frame.Sprite = art.Box;
        frame.Kind = ImageKind.Sliced;
        frame.Color = Color.White;
        var text = Caption(rect.Owner, "Text", "", size.Y * 0.5f, size, Palette.Ink, outlined: false);
        text.Align = Alignment.Left;
        text.Wrap = false;
        // The hint below uses the same margins and font size, so typed text appears exactly where
        // the placeholder stood.
        text.Rect.Stretch(left: size.Y * 0.35f, right: size.Y * 0.35f);
        var hint = Caption(rect.Owner, "Placeholder", placeholder, size.Y * 0.5f, size, new Color(0.6f, 0.55f, 0.5f), outlined: false);
        hint.Align = Alignment.Left;
        hint.Rect.Stretch(left: size.Y * 0.35f, right: size.Y * 0.35f);
        // A child of the text label, anchored to its left edge, so the caret's position counts
        // from where the text begins.
        var caret = Rect(text.Owner, "Caret", new Vector2(3f, size.Y * 0.55f));
        caret.AnchorMin = caret.AnchorMax = new Vector2(0f, 0.5f);
        var caretImage = caret.Owner.Add<Image>();
        caretImage.Color = Palette.Orange;
        caretImage.RaycastTarget = false;
        return rect.Owner.Add<InputField>(f =>
        {
            f.TextLabel = text;
            f.Placeholder = hint;
            f.Caret = caretImage;
            f.CharacterLimit = characterLimit;
        });
    }

    /// <summary>A vertical list in a clipped viewport; add rows under <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollList(SceneObject parent, string name, Vector2 size, float spacing = 12f)
    {
        var rect = Rect(parent, name, size);
        var back = rect.Owner.Add<Image>();
        back.Sprite = Art(Runtime.Current).Box;
        back.Kind = ImageKind.Sliced;
        back.Color = Palette.Sand;
        rect.Owner.Add<ClipArea>();
        var content = Rect(rect.Owner, "Content", new Vector2(size.X, 0f));
        // Anchored along the top edge with the pivot at the top, so the content grows downwards as
        // rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // With anchors at both sides, the size delta is added to the parent's width. Keeping
        // size.X from the line that created the content would make it twice as wide as the
        // viewport.
        content.SizeDelta = Vector2.Zero;
        content.Owner.Add<RowLayout>(r =>
        {
            r.Vertical = true;
            r.Spacing = spacing;
            r.Padding = Insets.All(spacing);
            r.ChildAlignment = Alignment.Top;
            // The layout sets the content's height to its rows, spacing and padding: three rows of
            // 50 at spacing 12 give 150 + 24 + 24 = 198. Inactive rows and those with IgnoreLayout
            // do not count.
            r.FitHeight = true;
        });
        return rect.Owner.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
    }
}
