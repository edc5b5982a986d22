using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;

namespace Kestro.PhysicsProbe;

/// <summary>
/// A scene shaped like a stage: three ropes of twelve links holding loads, three boxes walking to and fro over a
/// floor of tiles, thirty static boxes in all and ten triggers along the walks, so that contacts and triggers begin
/// and end all the time. Everything repeats once the walkers have crossed every tile.
/// </summary>
public static class StageScene
{
    public const int Ropes = 3;
    public const int Walkers = 3;
    public const int StaticBoxes = 30;
    public const int Triggers = 10;

    public sealed record Built(List<PhysicsKit.Rope> Ropes, List<SceneObject> Walkers, EventCounter Heard);

    public static Built Build(Runtime run, Scene scene)
    {
        PhysicsKit.SetUpLayers(run.Physics);
        // 24 floor tiles, 3 walls on the left and 3 on the right: 30 static boxes.
        for (var i = 0; i < 24; i++)
        {
            var lane = i / 8;
            PhysicsKit.Box(scene, $"Tile{i}", new Vector3(-4f + i % 8, -0.5f, lane * 2f), new Vector3(1f, 1f, 1.8f));
        }
        for (var lane = 0; lane < 3; lane++)
        {
            PhysicsKit.Box(scene, $"WallL{lane}", new Vector3(-4.8f, 1f, lane * 2f), new Vector3(0.2f, 2f, 1.8f));
            PhysicsKit.Box(scene, $"WallR{lane}", new Vector3(3.8f, 1f, lane * 2f), new Vector3(0.2f, 2f, 1.8f));
        }
        var heard = scene.CreateRoot("Ears").Add<EventCounter>();
        for (var i = 0; i < Triggers; i++)
        {
            var zone = PhysicsKit.Box(scene, $"Zone{i}", new Vector3(-3f + (i % 4) * 2f, 0.6f, (i % 3) * 2f), new Vector3(0.4f, 1f, 1f));
            zone.Get<BoxShape>()!.IsTrigger = true;
            zone.Add<EventCounter>();
        }
        var walkers = new List<SceneObject>();
        for (var i = 0; i < Walkers; i++)
        {
            var walker = PhysicsKit.Box(scene, $"Walker{i}", new Vector3(-3f + i, 0.5f, i * 2f), new Vector3(0.4f, 1f, 0.4f), 1f);
            walker.Get<RigidBody>()!.Locks = BodyLocks.Rotation;
            walker.Add<Pace>(p => p.Speed = 1.5f + 0.25f * i);
            walker.Add<EventCounter>();
            walkers.Add(walker);
        }
        var ropes = new List<PhysicsKit.Rope>();
        for (var i = 0; i < Ropes; i++)
        {
            // One rope over each lane, so that the loads swing clear of each other.
            var top = new Vector3(-2f + 2f * i, 6f, i * 2f);
            var load = PhysicsKit.Box(
                scene,
                $"Load{i}",
                top - new Vector3(0f, 0.3f * 12, 0f),
                new Vector3(0.4f),
                1f,
                PhysicsKit.HumanLayer
            );
            var rope = PhysicsKit.BuildRope(scene, top, 12, load: load.Get<RigidBody>());
            rope.Anchor.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (20f + 10f * i) * MathF.PI / 180f);
            load.Position = rope.Anchor.Owner.TransformPoint(new Vector3(0f, -0.3f * 12, 0f));
            ropes.Add(rope);
        }
        return new Built(ropes, walkers, heard);
    }

    /// <summary>Walks along x by writing its position, turning back at the walls.</summary>
    public sealed class Pace : Component
    {
        public float Speed = 2f;
        private float direction = 1f;

        protected override void OnFrame()
        {
            var x = Owner.Position.X + direction * Speed * Time.DeltaTime;
            if (x > 3f || x < -4f)
                direction = -direction;
            Owner.Position = Owner.Position with { X = x };
        }
    }

    /// <summary>Counts the contact and trigger events its object hears.</summary>
    public sealed class EventCounter : Component, ICollisionListener, ITriggerListener
    {
        public int Begun,
            Ended,
            Entered,
            Exited;

        public void OnCollisionBegin(Collision collision) => Begun++;

        public void OnCollisionEnd(Collision collision) => Ended++;

        public void OnTriggerEnter(Shape other) => Entered++;

        public void OnTriggerExit(Shape other) => Exited++;
    }
}
