using Kestro.Engine.Physics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A bucket of water swings on its own above the cats: let it go at the far end of a swing, over the fire before the door.</summary>
internal static class Cat18
{
    [Stage("Cat18")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.25f);
        stage.Fire(x: 1.4f, width: 1f);
        var bucket = stage.Bucket(x: 0f, y: 3.6f).HangFrom(x: 0f, y: 5.6f).Pulling(power: 20f, restSec: 2f, powerSec: 2f);
        // The air steadies its swing, so that the swing keeps one reach however long the stage waits.
        bucket.Object.GetInChildren<RigidBody>()!.Drag = 1f;
        stage.Cat(x: -2f, y: 1.4f).HangFrom(x: -2f, y: 4.2f);
        stage.Cat(x: -0.85f, y: 1.4f).HangFrom(x: -0.85f, y: 4.4f);
        stage.Cat(x: 0.45f, y: 1.4f).HangFrom(x: 0.45f, y: 3.9f);
    }
}
