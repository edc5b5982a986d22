/*
 * Paints the menu's background as one stretched layer holding three clouds and two hills. Both
 * outlines come from a shared pair of sprites, and Blob gives each copy its own size, place and
 * tint. Build should run before the canvas's other content is added, since later children lie
 * above earlier ones.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace KestroContent.Screens.Menu;

/// <summary>The menu's sky with soft clouds and two rolling hills, drawn from the kit's rounded shapes.</summary>
public static class MenuBackdrop
{
    public static void Build(SceneObject canvas)
    {
        var back = UiKit.Rect(canvas, "Backdrop", Vector2.Zero);
        back.Stretch();
        Blob(back.Owner, "Cloud1", Cloud, new Vector2(230, 230), new Vector2(-190, 330), Color.White.WithAlpha(0.75f));
        Blob(back.Owner, "Cloud2", Cloud, new Vector2(170, 170), new Vector2(220, 250), Color.White.WithAlpha(0.6f));
        Blob(back.Owner, "Cloud3", Cloud, new Vector2(200, 200), new Vector2(230, -330), Color.White.WithAlpha(0.45f));
        // The order of the calls sets the depth: the darker front hill comes last, so it overlaps
        // the lighter one where they cross.
        Blob(back.Owner, "HillBack", Hill, new Vector2(820, 560), new Vector2(-250, -400), Color.Hex("#8fd17a"));
        Blob(back.Owner, "HillFront", Hill, new Vector2(900, 560), new Vector2(300, -470), Color.Hex("#6fbf5e"));
    }

    private static readonly PerRun<(Sprite Cloud, Sprite Hill)> shapes = new(() =>
        (
            KitGlyph.Draw("cloud", "M22 72 Q6 72 6 58 Q6 44 24 44 Q26 24 46 24 Q64 24 68 40 Q90 38 90 57 Q90 72 74 72 Z"),
            KitGlyph.Draw("hill", "M0 96 C2 30 94 30 96 96 Z")
        )
    );

    private static Sprite Cloud => shapes.Value.Cloud;
    private static Sprite Hill => shapes.Value.Hill;

    private static void Blob(SceneObject parent, string name, Sprite sprite, Vector2 size, Vector2 at, Color color)
    {
        var image = UiKit.Rect(parent, name, size, at).Owner.Add<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // The scenery must not take presses meant for the menu.
        image.RaycastTarget = false;
    }
}
