/*
 * Builds the two templates behind the gallery's pages. Page sets up a grid three cells wide and
 * hands its PageItem a dot template, while Cell assembles one skin entry: a plate that is a
 * button, a small 3D studio whose camera feeds the picture on that plate, an equipped badge and a
 * padlock button. Cell gathers the objects it makes and gives them to SkinItem last, so they have
 * to exist before that component is added. CellSize ties the grid, the plate and the corner marks
 * together, as the marks are placed from its half width and half height.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;

namespace KestroContent.Screens.Gallery;

/// <summary>
/// The gallery's templates: a page of six cells with its dot, and a cell with the skin's live model, the equipped
/// mark and the lock mark.
/// </summary>
internal static class SkinCell
{
    public static readonly Vector2 CellSize = new(184, 236);
    /// <summary>
    /// Three cells of 184 with two gaps of 24 fill the width of 600 exactly, and two rows of 236
    /// with a gap of 22 take 494 of the 500. A change to CellSize or to the grid's spacing has to
    /// be weighed against this size.
    /// </summary>
    public static readonly Vector2 PageSize = new(600, 500);
    public const float PageSpacing = 40f;

    public static readonly Color Card = Color.Hex("#fff7ea");
    public static readonly Color LockTint = Color.Hex("#3a3450");

    public static Template Page() =>
        new(
            "SkinPage",
            root =>
            {
                var rect = root.Add<UiRect>();
                rect.SizeDelta = PageSize;
                root.Add<GridLayout>(g =>
                {
                    g.CellSize = CellSize;
                    g.Spacing = new Vector2(24, 22);
                    g.Columns = 3;
                    g.ChildAlignment = Alignment.Center;
                });
                root.Add<PageItem>(p => p._TemplatePageIcon = Dot());
            }
        );

    /// <summary>A page dot: a soft ring, its first child the bright centre shown for the selected page.</summary>
    private static Template Dot() =>
        new(
            "PageIcon",
            root =>
            {
                root.Add<UiRect>().SizeDelta = new Vector2(34, 34);
                var ring = root.Add<Image>();
                ring.Sprite = UiKit.Art(Runtime.Current).Knob;
                ring.Color = new Color(1f, 1f, 1f, 0.45f);
                ring.RaycastTarget = false;
                // It has the ring's sprite and size, so it covers the ring when shown instead of
                // sitting inside it.
                var on = UiKit.Rect(root, "On", new Vector2(34, 34)).Owner.Add<Image>();
                on.Sprite = UiKit.Art(Runtime.Current).Knob;
                on.Color = UiKit.Palette.Orange;
                on.RaycastTarget = false;
            }
        );

    public static Template Cell() =>
        new(
            "SkinItem",
            root =>
            {
                root.Add<UiRect>().SizeDelta = CellSize;
                var art = UiKit.Art(Runtime.Current);
                var face = UiKit.Rect(root, "Button", CellSize).Owner;
                var plate = face.Add<Image>();
                plate.Sprite = art.Panel;
                plate.Kind = ImageKind.Sliced;
                plate.Color = Card;
                face.Add<Button>();

                // Each cell builds its studio at the same Origin. The studio's root and the step
                // of 6 units go to SkinItem below, so that the cells' studios can be set apart.
                var studio = GalleryStudio.Build(root, "Studio", GalleryStudio.Origin);
                var unlock = studio.Root.AddChild("Unlock");
                var unlockMesh = ModelStudio.Marker(unlock, "Mesh");
                var special = studio.Root.AddChild("Special");
                var specialMesh = ModelStudio.Marker(special, "Mesh");
                // The cage is a child of Special, so hiding Special hides the cage with it, while
                // the separate reference lets the cage be switched on its own.
                var cage = Cage(special);
                GalleryStudio.Picture(face, studio.Camera, new Vector2(CellSize.X - 20, CellSize.Y - 24), new Vector2(0, 4));

                // Added after the face, so it lies above the picture. Its centre is at (66, 92),
                // 26 in from the top and right edges, and with a half size of 28 it juts out by 2.
                var active = UiKit.Rect(root, "Active", new Vector2(56, 56), new Vector2(CellSize.X / 2 - 26, CellSize.Y / 2 - 26)).Owner;
                var badge = active.Add<Image>();
                badge.Sprite = art.Knob;
                badge.Color = UiKit.Palette.Green;
                badge.RaycastTarget = false;
                var check = UiKit.Rect(active, "Check", new Vector2(34, 34)).Owner.Add<Image>();
                check.Sprite = art.Icon(Icon.Check);
                check.RaycastTarget = false;

                var (lockMark, lockButton) = Padlock(root);
                root.Add<SkinItem>(s =>
                {
                    s._Unlock = unlock;
                    s._Special = special;
                    s._UnlockMesh = unlockMesh;
                    s._SpecialMesh = specialMesh;
                    s._SpecialCage = cage;
                    s._Active = active;
                    s._Lock = lockMark;
                    s._BtnLock = lockButton;
                    s._Shader = Shaders.Lit;
                    s._SpriteUnlockSp = art.Panel;
                    s._SpriteUnlockAchievement = art.Panel;
                    s._SpriteLockSp = art.Knob;
                    s._LockColor = LockTint;
                    s._Studio = studio.Root;
                    s._StudioStep = GalleryStudio.Step;
                });
            }
        );

    /// <summary>The lock mark in the cell's lower corner: a round dark badge with a padlock, itself a button.</summary>
    private static (Image Mark, Button Button) Padlock(SceneObject cell)
    {
        var art = UiKit.Art(Runtime.Current);
        // The centre is at (62, -88), so the badge of 64 overhangs the cell's right and lower
        // edges by 2. As a later sibling of the face it lies above the plate, and a press on it
        // reaches this button and not the cell's. The parts drawn on it turn off RaycastTarget for
        // the same reason.
        var badge = UiKit.Rect(cell, "Lock", new Vector2(64, 64), new Vector2(CellSize.X / 2 - 30, -CellSize.Y / 2 + 30)).Owner;
        var back = badge.Add<Image>();
        back.Sprite = art.Knob;
        back.Color = Color.Hex("#5a4a7a");
        var button = badge.Add<Button>();
        var shackle = UiKit.Rect(badge, "Shackle", new Vector2(24, 30), new Vector2(0, 8)).Owner.Add<Image>();
        shackle.Sprite = art.Pill;
        shackle.Kind = ImageKind.Sliced;
        shackle.Color = Color.White;
        shackle.RaycastTarget = false;
        var hole = UiKit.Rect(shackle.Owner, "Hole", new Vector2(12, 20), new Vector2(0, 2)).Owner.Add<Image>();
        hole.Sprite = art.Pill;
        hole.Kind = ImageKind.Sliced;
        // Painting the hole in the badge's colour makes the solid shackle look like a loop, so the
        // badge's colour must be set before this.
        hole.Color = back.Color;
        hole.RaycastTarget = false;
        // Drawn after the shackle to hide its lower end: the shackle spans -7 to 23 in height and
        // the body -19 to 5.
        var body = UiKit.Rect(badge, "Body", new Vector2(34, 24), new Vector2(0, -7)).Owner.Add<Image>();
        body.Sprite = art.Box;
        body.Kind = ImageKind.Sliced;
        body.Color = Color.White;
        body.RaycastTarget = false;
        return (back, button);
    }

    /// <summary>The bars of a bonus cage around the caged model.</summary>
    private static SceneObject Cage(SceneObject parent)
    {
        var cage = parent.AddChild("Cage");
        var bar = new Material("GalleryCage", Shaders.Lit) { Color = Color.Hex("#c9a14a") };
        // The bars share one mesh and one material. The mesh is raised by half its length of 1.2,
        // so a bar stands on the cage's floor and reaches up to the lid at 1.2.
        var barMesh = new MeshBuilder().Place(new Vector3(0, 0.6f, 0)).Capsule(0.025f, 1.2f).Build("GalleryCageBar");
        for (var i = 0; i < 7; i++)
        {
            // Spreads the bars from 27 to 153 degrees in steps of 21, so i = 3 gives 90 degrees
            // and the place (0, 0, -0.48). They stand on the negative Z side only. The divisor 6
            // is the number of bars less one and must change with the loop's limit.
            var a = MathF.PI * (0.15f + i * 0.7f / 6f);
            var b = cage.AddChild("Bar" + i);
            b.LocalPosition = new Vector3(MathF.Cos(a) * 0.48f, 0, -MathF.Sin(a) * 0.48f);
            b.Add<MeshRenderer>(r =>
            {
                r.Mesh = barMesh;
                r.Material = bar;
            });
        }
        var lid = cage.AddChild("Lid");
        lid.LocalPosition = new Vector3(0, 1.2f, 0);
        lid.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Cylinder(0.5f, 0.05f).Build("GalleryCageLid");
            r.Material = bar;
        });
        return cage;
    }
}
