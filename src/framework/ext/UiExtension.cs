/*
 * Adjusts the layout, colour, picture and text of UI parts and of things drawn in the scene.
 * Methods on a component read its current value, change one part and assign the whole value back,
 * so the remaining parts keep what they held. Methods on a SceneObject first look up the component
 * through SceneObjectExtension and do nothing, or return null, when it is missing. The per-thread
 * scratch fields are refilled before each use, so they carry nothing from one call to the next.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroGame.Ext;

/// <summary>Sets or adds single components of a UI rect's anchored position and size.</summary>
public static class RectTransformExtension
{
    [ThreadStatic]
    private static Vector2 _Cache;

    public static void SetAnchoredPosition(this UiRect r, float x, float y) => r.AnchoredPosition = new(x, y);

    public static void SetAnchoredPositionX(this UiRect r, float x) => r.AnchoredPosition = With(r.AnchoredPosition, 0, x);

    public static void SetAnchoredPositionY(this UiRect r, float y) => r.AnchoredPosition = With(r.AnchoredPosition, 1, y);

    public static void AddAnchoredPosition(this UiRect r, float x, float y) => r.AnchoredPosition += new Vector2(x, y);

    /// <summary>
    /// With stores an absolute value, so the current X is added first: from (10, 20), adding 5
    /// assigns (15, 20).
    /// </summary>
    public static void AddAnchoredPositionX(this UiRect r, float x) =>
        r.AnchoredPosition = With(r.AnchoredPosition, 0, r.AnchoredPosition.X + x);

    public static void AddAnchoredPositionY(this UiRect r, float y) =>
        r.AnchoredPosition = With(r.AnchoredPosition, 1, r.AnchoredPosition.Y + y);

    /// <summary>
    /// Writes SizeDelta, as do the two single-axis setters below, and leaves AnchoredPosition
    /// untouched.
    /// </summary>
    public static void SetSize(this UiRect r, float x, float y) => r.SizeDelta = new(x, y);

    public static void SetSizeX(this UiRect r, float x) => r.SizeDelta = With(r.SizeDelta, 0, x);

    public static void SetSizeY(this UiRect r, float y) => r.SizeDelta = With(r.SizeDelta, 1, y);

    /// <summary>
    /// Axis 0 is X and 1 is Y; the indexer throws on any other. The rect itself changes only when
    /// the caller assigns the returned copy.
    /// </summary>
    internal static Vector2 With(Vector2 current, int axis, float value)
    {
        _Cache = current;
        _Cache[axis] = value;
        return _Cache;
    }
}

/// <summary>Sets single channels of a UI image's colour, and its sprite.</summary>
public static class ImageExtension
{
    [ThreadStatic]
    private static Color _Cache;

    /// <summary>
    /// Alpha is read back from the current colour, so recolouring a half-faded image leaves it half
    /// faded; the overload with a fourth argument replaces alpha too.
    /// </summary>
    public static void SetColor(this Image i, float r, float g, float b) => i.Color = new(r, g, b, i.Color.A);

    public static void SetColor(this Image i, float r, float g, float b, float a) => i.Color = new(r, g, b, a);

    /// <summary>
    /// The with expression builds a new colour and leaves _Cache holding the one just read, so the
    /// result must be assigned to take effect.
    /// </summary>
    public static void SetColorR(this Image i, float r) => i.Color = (_Cache = i.Color) with { R = r };

    public static void SetColorG(this Image i, float g) => i.Color = (_Cache = i.Color) with { G = g };

    public static void SetColorB(this Image i, float b) => i.Color = (_Cache = i.Color) with { B = b };

    public static void SetColorA(this Image i, float a) => i.Color = (_Cache = i.Color) with { A = a };

    /// <summary>
    /// A null sprite is still assigned and clears the image's picture; only a missing Image makes
    /// the call do nothing.
    /// </summary>
    public static void SetSprite(this SceneObject o, Sprite? sprite)
    {
        if (o.GetImage() is { } image)
            image.Sprite = sprite;
    }

    /// <summary>
    /// Null has two meanings here: the object has no Image, or its Image has no sprite.
    /// </summary>
    public static Sprite? GetSprite(this SceneObject o) => o.GetImage()?.Sprite;
}

/// <summary>A UI text's content and alpha.</summary>
public static class TextExtension
{
    /// <summary>
    /// The label is found with GetText, not GetChildText, so a Label that sits on a child object is
    /// not searched for; without one the text is dropped silently.
    /// </summary>
    public static void SetText(this SceneObject o, string text)
    {
        if (o.GetText() is { } label)
            label.Text = text;
    }

    public static void SetColorA(this Label t, float a) => t.Color = t.Color with { A = a };
}

/// <summary>A sprite drawer's colour, picture and drawn size.</summary>
public static class SpriteViewExtension
{
    [ThreadStatic]
    private static Color _Cache;

    [ThreadStatic]
    private static Vector2 _ChacheVec2;

    /// <summary>
    /// Keeps the current alpha, so a tint can change during a fade without undoing it.
    /// </summary>
    public static void SetColor(this SpriteRenderer s, float r, float g, float b) => s.Color = new(r, g, b, s.Color.A);

    public static void SetColor(this SpriteRenderer s, float r, float g, float b, float a) => s.Color = new(r, g, b, a);

    public static void SetColorR(this SpriteRenderer s, float r) => s.Color = (_Cache = s.Color) with { R = r };

    public static void SetColorG(this SpriteRenderer s, float g) => s.Color = (_Cache = s.Color) with { G = g };

    public static void SetColorB(this SpriteRenderer s, float b) => s.Color = (_Cache = s.Color) with { B = b };

    public static void SetColorA(this SpriteRenderer s, float a) => s.Color = (_Cache = s.Color) with { A = a };

    /// <summary>
    /// The Texture parameter separates this from the ImageExtension overload, which takes a Sprite
    /// and writes to an Image instead of a SpriteRenderer.
    /// </summary>
    public static void SetSprite(this SceneObject o, Texture? sprite)
    {
        if (o.GetSpriteRenderer() is { } drawer)
            drawer.Texture = sprite;
    }

    /// <summary>
    /// Y is written back as read: a size of (4, 3) with x = 6 becomes (6, 3).
    /// </summary>
    public static void SetSizeX(this SpriteRenderer s, float x)
    {
        _ChacheVec2 = s.Size;
        _ChacheVec2.X = x;
        s.Size = _ChacheVec2;
    }

    public static void SetSizeY(this SpriteRenderer s, float y)
    {
        _ChacheVec2 = s.Size;
        _ChacheVec2.Y = y;
        s.Size = _ChacheVec2;
    }
}

/// <summary>A line drawer's alpha at both ends, each end keeping its own colour.</summary>
public static class LineViewExtension
{
    /// <summary>
    /// Both ends get the same alpha, so a trail that ran from 1 to 0 has no alpha difference left
    /// between its ends after a call with 0.5.
    /// </summary>
    public static void SetColorA(this TrailRenderer line, float a)
    {
        line.StartColor = line.StartColor with { A = a };
        line.EndColor = line.EndColor with { A = a };
    }
}

/// <summary>The alpha of a text drawn in the scene.</summary>
public static class WorldTextExtension
{
    public static void SetColorA(this WorldText text, float a) => text.Color = text.Color with { A = a };
}
