/*
 * Runs a fixed physics scene for 300 equal steps and folds the state after each one into a single
 * 64-bit hash, so two runs can be compared by one string. Run builds the whole scene first; then
 * each frame applies its scripted event, steps the runtime and only then hashes. Sway and Walk are
 * components that the runtime calls back as it steps, and Sway draws on the seeded random source,
 * which is how the seed reaches the digest. Changing the number, order or timing of bodies and
 * events can therefore change the result.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Engine.Platform;

namespace Kestro.PhysicsProbe;

/// <summary>
/// Two ropes with swaying links and loads, a cut, a walker on a seamed floor, a fast projectile against a thin wall,
/// and a body removed mid-run; the result is a digest of every body's state at every frame.
/// </summary>
public static class Scenario
{
    public const int Frames = 300;

    public static string Run(int seed = 7)
    {
        var folder = Directory.CreateTempSubdirectory("kestro-probe-").FullName;
        try
        {
            using var run = new Runtime(
                new RuntimePorts
                {
                    DataFolder = folder,
                    Seed = seed,
                    Settings = new MemorySettingsStore(),
                }
            );
            using var scope = run.Enter();
            var scene = run.Scenes.CreateEmpty("Scenario");
            PhysicsKit.SetUpLayers(run.Physics);
            // The tiles are 4 wide and centred at x = -4, 0 and 4, so they meet at x = -2 and 2
            // with their tops at y = 0. The walker starts at x = -5 and heads for these seams.
            for (var i = 0; i < 3; i++)
                PhysicsKit.Box(scene, $"Floor{i}", new Vector3(-4f + 4f * i, -0.5f, 0f), new Vector3(4f, 1f, 2f));
            PhysicsKit.Box(scene, "Wall", new Vector3(3f, 1f, 0f), new Vector3(0.05f, 2f, 2f));
            // A load starts 0.3 below the rope's top for each link: 6 - 0.3 * 12 = 2.4 here and 6
            // - 0.3 * 8 = 3.6 for LoadB. Link count and load height must change together.
            var loadA = PhysicsKit.Box(
                scene,
                "LoadA",
                new Vector3(-2f, 6f - 0.3f * 11 - 0.3f, 0f),
                new Vector3(0.4f),
                1f,
                PhysicsKit.HumanLayer
            );
            var loadB = PhysicsKit.Box(
                scene,
                "LoadB",
                new Vector3(1f, 6f - 0.3f * 7 - 0.3f, 0f),
                new Vector3(0.4f),
                1f,
                PhysicsKit.HumanLayer
            );
            var ropeA = PhysicsKit.BuildRope(scene, new Vector3(-2f, 6f, 0f), 12, load: loadA.Get<RigidBody>());
            PhysicsKit.BuildRope(scene, new Vector3(1f, 6f, 0f), 8, load: loadB.Get<RigidBody>());
            foreach (var link in ropeA.Links)
                link.Owner.Add<Sway>();
            var walker = PhysicsKit.Box(scene, "Walker", new Vector3(-5f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f), 1f);
            walker.Get<RigidBody>()!.Locks = BodyLocks.RotationX;
            walker.Add<Walk>();
            SceneObject? projectile = null;
            var hash = 14695981039346656037UL;
            for (var frame = 0; frame < Frames; frame++)
            {
                if (frame == 20)
                    loadB.Get<RigidBody>()!.AddForce(new Vector3(3f, 0f, 0f), ForceMode.Impulse);
                if (frame == 30)
                {
                    projectile = PhysicsKit.Box(scene, "Shot", new Vector3(5f, 1f, 0f), new Vector3(0.1f), 0.1f);
                    var body = projectile.Get<RigidBody>()!;
                    body.UseGravity = false;
                    // Shot and wall together are 0.15 thick along x, which 30 units a second
                    // covers in 5 ms, so a longer discrete step could carry the shot past the wall
                    // without a contact.
                    body.CollisionDetection = CollisionDetection.Continuous;
                    body.Velocity = new Vector3(-30f, 0f, 0f);
                }
                if (frame == 90)
                    PhysicsKit.Cut(scene, ropeA, 5);
                if (frame == 150 && projectile is not null)
                    run.Destroy(projectile);
                run.Step(GameTime.FixedStep);
                // The last hash seeds the next, so the digest depends on the order of the frames
                // as well as on their states.
                hash = PhysicsKit.Hash(run.Physics, hash);
            }
            // Faults gather in the runtime while the loop goes on, so they are checked before a
            // digest is handed out.
            if (run.Faults.Count > 0)
                throw new InvalidOperationException(string.Join("\n", run.Faults));
            return hash.ToString("x16");
        }
        finally
        {
            // The runtime and its scope are declared inside the try, so they are disposed before
            // their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A small seeded push on a link each physics step.</summary>
    private sealed class Sway : Component
    {
        protected override void OnPhysicsStep()
        {
            // NextDouble lies in [0, 1), so the push lies in [-0.1, 0.1); a draw of 0.75 gives
            // 0.05.
            var r = (float)Runtime.Random.NextDouble() * 0.2f - 0.1f;
            Get<RigidBody>()!.AddForce(new Vector3(r, 0f, 0f));
        }
    }

    /// <summary>Walks right at 2 units a second by writing the position.</summary>
    private sealed class Walk : Component
    {
        protected override void OnFrame() => Owner.Position += new Vector3(2f * Time.DeltaTime, 0f, 0f);
    }
}
