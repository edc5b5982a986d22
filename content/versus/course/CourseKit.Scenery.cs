using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Stages.Kit;
using KestroGame.App.Game.Multiple;

namespace KestroContent.Versus.Course;

public sealed partial class CourseKit
{
    /// <summary>The grip a dropped thing takes when it lands, so that it stays where it fell instead of sliding.</summary>
    public static readonly PhysicsMaterial Grip = new(Friction: 1f);

    /// <summary>A dropped thing that stops sliding once it has touched down at or below the running surface.</summary>
    public static SceneObject Settles(SceneObject o)
    {
        o.Add<PhysicMaterialChanger>(c => c._PhysicMaterial = Grip);
        return o;
    }

    /// <summary>
    /// A heavy thing that is only simulated and drawn while its lane's racer is near: from before its rope comes into
    /// view, about 8 ahead of the racer, so that nobody can cut the rope of a thing that is asleep.
    /// </summary>
    public static SceneObject NearRacer(SceneObject o)
    {
        o.Add<GimmickVisualizer>(v => v._FrontRange = 10f);
        return o;
    }

    /// <summary>
    /// A straight ramp from (<paramref name="from"/>, <paramref name="fromY"/>) to (<paramref name="to"/>,
    /// <paramref name="toY"/>) that racers run on, solid only once a cut brings it into being (see
    /// <see cref="RopeWords.SwitchesOnAtCut"/>): the surface of a plank that falls into place.
    /// </summary>
    public SceneObject Ramp(float from, float to, float fromY, float toY)
    {
        var (dx, dy) = (to - from, toY - fromY);
        var o = Root.AddChild("Ramp");
        o.LocalPosition = new Vector3((from + to) / 2f, (fromY + toY) / 2f, 0f);
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dy, dx));
        o.Add<BoxShape>(b =>
            (b.Size, b.Center) = (new Vector3(MathF.Sqrt(dx * dx + dy * dy), 0.2f, StageKit.Depth), new Vector3(0f, -0.1f, 0f))
        );
        return Runs(o);
    }

    /// <summary>
    /// A <see cref="Deck"/> of wooden boards over a hole from <paramref name="from"/> to <paramref name="to"/>: drawn and
    /// solid only once a cut has brought it into being.
    /// </summary>
    public SceneObject Lid(float from, float to)
    {
        var deck = Deck(from, to);
        var boards = deck.AddChild("Boards");
        var m = new MeshBuilder();
        var count = Math.Max(2, (int)MathF.Round((to - from) / 0.3f));
        var width = (to - from) / count;
        for (var i = 0; i < count; i++)
            m.Paint(i % 2 == 0 ? "#9a6a3c" : "#8a5a34")
                .Place(new System.Numerics.Vector3(from - (from + to) / 2f + width * (i + 0.5f), -0.08f, 0f))
                .RoundedBox(new System.Numerics.Vector3(width - 0.02f, 0.16f, StageKit.Depth * 0.9f), 0.02f);
        KestroContent.Props.Models.Show(boards, "Lid", m);
        deck.Add<LidLook>(l => (l._Surface, l._Boards) = (deck.Get<BoxShape>(), boards));
        return deck;
    }
}
