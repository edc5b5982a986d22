using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Four cats hang in a stair above a windmill: cut each one's short rope first so its long rope swings it clear, then let go.</summary>
internal static class Cat16
{
    [Stage("Cat16")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Wall(x: -2.8f, top: 2f);
        stage.Windmill(x: -1f);
        stage.Door(x: 2.3f);
        // The long ropes rise gently to the right, each below the one above, so no rope crosses another; each swings its
        // cat over the sails and out as far as the door's side.
        stage.Cat(x: -2.35f, y: 5f).HangFrom(x: -2.35f, y: 6.76f, links: 5).HangFrom(x: -0.2f, y: 6.75f);
        stage.Cat(x: -1.6f, y: 4.3f).HangFrom(x: -1.6f, y: 6.06f, links: 5).HangFrom(x: 0.2f, y: 6.05f);
        stage.Cat(x: -0.85f, y: 3.6f).HangFrom(x: -0.85f, y: 5.36f, links: 5).HangFrom(x: 0.5f, y: 5.25f);
        stage.Cat(x: -0.3f, y: 2.9f).HangFrom(x: -0.3f, y: 4.66f, links: 5).HangFrom(x: 0.4f, y: 4.65f);
    }
}
