using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;
using Layer = KestroGame.App.Layer;

namespace KestroGame.Tests.Game.Enemies.Lures;

/// <summary>An enemy stage with a luring enemy and lures: small loose blocks in a tall detection column, as the lure pieces are made.</summary>
internal static class LureStage
{
    public static Enemy.Follower Lured(
        this EnemyStage stage,
        float x = 0f,
        Enemy.Follower.Type type = Enemy.Follower.Type.Foods,
        float offset = 0.5f,
        Identifier id = Identifier.Bear
    )
    {
        Enemy.Follower follower = null!;
        stage.Place(
            x,
            id,
            e =>
                follower = e.Add<Enemy.Follower>(f =>
                {
                    f._Eyes = e.Find("Model/Eyes");
                    f._Type = type;
                    f._OffsetDistance = offset;
                })
        );
        return follower;
    }

    /// <summary>A lure at rest on the floor at x; a drifting one floats, untouched by gravity, moving at <paramref name="drift"/>.</summary>
    public static SceneObject Lure(
        this EnemyStage stage,
        float x,
        Attr kind = Attr.Foods,
        Vector3? drift = null,
        bool kinematic = false,
        float senseHeight = 3f
    )
    {
        var lure = stage.Run.Create(kind.ToString());
        lure.Position = new Vector3(x, drift is null ? 0.15f : 0.6f, 0f);
        lure.Add<RigidBody>(b =>
        {
            b.Locks = BodyLocks.Rotation;
            b.IsKinematic = kinematic;
            b.UseGravity = drift is null;
            b.Drag = 0f;
            b.Velocity = drift ?? Vector3.Zero;
        });
        lure.Add<BoxShape>(b => b.Size = new Vector3(0.3f));
        lure.Add<Attribute>(a => a._Attrs = [kind]);
        var sense = lure.AddChild("Sense");
        sense.Layer = KestroGame.App.Layer.Number(Layer.Detection);
        sense.Add<BoxShape>(b =>
            (b.IsTrigger, b.Size, b.Center) = (true, new Vector3(0.4f, senseHeight, 1f), new Vector3(0f, senseHeight / 2f - 0.5f, 0f))
        );
        return lure;
    }
}
