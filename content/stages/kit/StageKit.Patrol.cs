using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Enemy;

namespace KestroContent.Stages.Kit;

/// <summary>The zones that walk the enemies standing in a stage.</summary>
public sealed partial class StageKit
{
    private const float EnemyZoneHeight = 1.6f;

    /// <summary>An enemy standing on the floor between <paramref name="from"/> and <paramref name="to"/> walks back and forth between them.</summary>
    public SceneObject Patrol(float from, float to, float y = 0f)
    {
        var (left, right) = Order(from, to);
        var o = EnemyZone("Patrol", (left + right) / 2f, y, right - left);
        o.Add<MoveZone>();
        return o;
    }

    /// <summary>An enemy that comes within half a unit of <paramref name="x"/> walks to <paramref name="toX"/> and stands guard there.</summary>
    public SceneObject Guard(float x, float toX, float y = 0f)
    {
        var o = EnemyZone("Guard", x, y, 1f);
        var post = o.AddChild("Post");
        post.LocalPosition = new Vector3(toX - x, 0f, 0f);
        o.Add<MoveTarget>(m => m._Target = post);
        return o;
    }

    private SceneObject EnemyZone(string name, float x, float y, float width)
    {
        var o = Piece(name, new Vector3(x, y, 0f));
        o.Layer = KestroGame.App.Layer.Number(KestroGame.App.Layer.EnemyZone);
        o.Add<BoxShape>(b =>
            (b.Size, b.Center, b.IsTrigger) = (new Vector3(width, EnemyZoneHeight, 1.2f), new Vector3(0f, EnemyZoneHeight / 2f, 0f), true)
        );
        return o;
    }
}
