using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props;

/// <summary>The way out: a wooden door in a brick arch set in a little stone tower, which swings open when reached.</summary>
public static class Doors
{
    public const float Height = 2.3f;
    private const float Opening = 0.78f;
    private const float LeafHeight = 1.3f;

    /// <summary>How far back the door stands from the walking line, so that walkers stop in front of it.</summary>
    private const float Back = 0.55f;

    /// <summary>Builds the door standing on the object's origin; returns its animation controller.</summary>
    public static AnimationController Build(SceneObject o)
    {
        var tower = new MeshBuilder();
        // Stone blocks in courses, with the opening left free.
        var courses = 7;
        var h = Height / courses;
        for (var r = 0; r < courses; r++)
        {
            var y = h * (r + 0.5f);
            var shift = r % 2 == 0 ? 0f : 0.16f;
            for (var c = -2; c <= 2; c++)
            {
                var x = c * 0.38f + shift;
                if (MathF.Abs(x) > 0.92f)
                    continue;
                if (MathF.Abs(x) < Opening / 2f + 0.2f && y < LeafHeight + 0.35f)
                    continue;
                tower.Paint(
                    (r + c) % 3 == 0 ? "#e4d8c4"
                    : (r + c) % 3 == 1 ? "#d6c8b0"
                    : "#cbbba2"
                );
                tower.Place(new Vector3(x, y, Back + 0.1f)).RoundedBox(new Vector3(0.36f, h - 0.03f, 0.5f), 0.05f);
            }
        }
        // Side columns beside the opening.
        foreach (var side in new[] { -1f, 1f })
        {
            tower.Paint("#d9ccb6").Place(new Vector3(side * (Opening / 2f + 0.32f), LeafHeight / 2f + 0.1f, Back + 0.1f));
            tower.RoundedBox(new Vector3(0.26f, LeafHeight + 0.2f, 0.5f), 0.05f);
        }
        // A brick arch over the opening.
        const int bricks = 9;
        for (var i = 0; i < bricks; i++)
        {
            var a = MathF.PI * i / (bricks - 1);
            var p = new Vector3(MathF.Cos(a) * (Opening / 2f + 0.08f), LeafHeight + MathF.Sin(a) * 0.3f, Back - 0.04f);
            tower.Paint(i % 2 == 0 ? "#c8643c" : "#b45530").Place(p, new Vector3(0, 0, a * 180f / MathF.PI - 90f));
            tower.RoundedBox(new Vector3(0.14f, 0.2f, 0.3f), 0.04f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            tower.Paint("#c8643c").Place(new Vector3(side * (Opening / 2f + 0.08f), LeafHeight / 2f, Back - 0.04f));
            tower.RoundedBox(new Vector3(0.14f, LeafHeight, 0.3f), 0.04f);
        }
        // The dark inside and a stone step in front.
        tower
            .Paint("#2b1e1a")
            .Place(new Vector3(0, (LeafHeight + 0.25f) / 2f, Back + 0.12f))
            .RoundedBox(new Vector3(Opening, LeafHeight + 0.25f, 0.1f), 0.02f);
        tower.Paint("#e9e1d2").Place(new Vector3(0, 0.03f, Back - 0.3f)).RoundedBox(new Vector3(Opening + 0.5f, 0.06f, 0.5f), 0.03f);
        Models.Show(o, "DoorTower", tower);

        var hinge = o.AddChild("Leaf");
        hinge.LocalPosition = new Vector3(-Opening / 2f, 0.02f, Back);
        var leaf = new MeshBuilder();
        for (var p = 0; p < 4; p++)
        {
            leaf.Paint(p % 2 == 0 ? "#2f8f8a" : "#2a7f7b").Place(new Vector3(Opening * (p + 0.5f) / 4f, LeafHeight / 2f + 0.05f, 0));
            leaf.RoundedBox(new Vector3(Opening / 4f - 0.015f, LeafHeight + 0.1f, 0.07f), 0.025f);
        }
        leaf.Paint("#f2c14e").Place(new Vector3(Opening - 0.12f, LeafHeight * 0.5f, -0.06f)).Sphere(0.045f, 10, 8);
        Models.Show(hinge, "DoorLeaf", leaf);

        var open = new AnimationClip(Goal.DoorOpenState).Rotation(hinge.Name, null, Curve.Smooth(0, 0, 0.7f, -105f), null);
        var graph = new AnimatorGraph().Behaviour<StateUpdates>();
        graph.Layer("Base").State(Goal.DoorOpenState, open);
        return o.Add<AnimationController>(a => a.Graph = graph);
    }
}
