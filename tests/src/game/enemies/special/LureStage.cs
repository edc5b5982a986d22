/*
 * Sets up the two sides of a lure test on an EnemyStage: Lured places an enemy with a configured
 * follower, and Lure adds a block that such a follower can find.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Collision;
using KestroGame.Tests.Game.Enemies;
using Attribute = KestroGame.App.Game.Collision.Attribute;
using Enemy = KestroGame.App.Game.Enemy;
using Identifier = KestroGame.App.Game.Actor.Identifier;
using Layer = KestroGame.App.Layer;

namespace KestroGame.Tests.Game.Enemies.Special;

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
        // Filled in by the callback given to Place, so the return value relies on Place having run
        // it before it returns.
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

    public static SceneObject Lure(this EnemyStage stage, float x, Attr kind = Attr.Foods, float y = 0.15f)
    {
        var lure = stage.Run.Create(kind.ToString());
        // The default height of 0.15 is half the 0.3 box, so the lure starts resting on a floor at
        // zero.
        lure.Position = new Vector3(x, y, 0f);
        lure.Add<RigidBody>(b => b.Locks = BodyLocks.Rotation);
        lure.Add<BoxShape>(b => b.Size = new Vector3(0.3f));
        lure.Add<Attribute>(a => a._Attrs = [kind]);
        var sense = lure.AddChild("Sense");
        sense.Layer = KestroGame.App.Layer.Number(Layer.Detection);
        // The trigger reaches from 0.5 below the lure's centre to 2.5 above it, so a small block
        // can be noticed from eye height.
        sense.Add<BoxShape>(b => (b.IsTrigger, b.Size, b.Center) = (true, new Vector3(0.4f, 3f, 1f), new Vector3(0f, 1f, 0f)));
        return lure;
    }
}
