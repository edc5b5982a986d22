using System.Numerics;
using System.Security.Cryptography;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Playtest.Scripting;
using KestroGame.App.Game.Rope;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace Kestro.Playtest.Stages;

/// <summary>What the playtest reads off a built stage: the pieces it uses, a digest of its bodies, where its ropes are.</summary>
public static class StageBuild
{
    /// <summary>Half the length of a naive stroke across a rope, in design pixels.</summary>
    private const float NaiveReach = 40f;

    private const float NaiveStrokeSeconds = 0.1f;

    /// <summary>The hazard, enemy, weapon and rope-accessory classes in the built stage, by name.</summary>
    public static IReadOnlyList<string> Uses(Runtime run) => StageUses.Of(run);

    /// <summary>Six hex digits of a digest of every body's pose, in creation order.</summary>
    public static string Hash(Runtime run)
    {
        using var scope = run.Enter();
        var bodies = run.Scenes.FindAll<RigidBody>(includeInactive: true).OrderBy(b => b.Order);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> buffer = stackalloc byte[4];
        foreach (var body in bodies)
        {
            var p = body.Owner.Position;
            var r = body.Owner.Rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W })
            {
                BitConverter.TryWriteBytes(buffer, f);
                digest.AppendData(buffer);
            }
        }
        return Convert.ToHexStringLower(digest.GetHashAndReset())[..6];
    }

    /// <summary>A quick stroke across the middle of every whole rope, at right angles to it on the screen.</summary>
    public static IReadOnlyList<ScriptStep> NaiveStrokes(Runtime run)
    {
        using var scope = run.Enter();
        if (Camera.Main is not { } camera)
            return [];
        var steps = new List<ScriptStep>();
        foreach (var rope in run.Scenes.FindAll<RopeComponent>().Where(r => !r.IsCutRope).OrderBy(r => r.Order))
        {
            // Only the links: a body riding the rope, such as a hanging gorilla, sits under it too.
            var links = rope.Owner.GetAllInChildren<RopeChain>().Select(c => c.Owner.Position).ToList();
            if (links.Count == 0)
                continue;
            var mid = links.Count / 2;
            var at = Screen(camera, links[mid]);
            var along = Screen(camera, links[Math.Min(mid + 1, links.Count - 1)]) - Screen(camera, links[Math.Max(mid - 1, 0)]);
            var across = along.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
            steps.Add(new StrokeStep(0, [at - across * NaiveReach, at + across * NaiveReach], NaiveStrokeSeconds));
        }
        return steps;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
