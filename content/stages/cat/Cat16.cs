using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Four cats hang in a stair above a windmill: cut each one's short rope first so its long rope swings it clear, then let go.</summary>
internal static class Cat16
{
    [Stage("Cat16")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Wall(x: -3f, top: 2f);
        stage.Windmill(x: -0.8f);
        stage.Door(x: 2.6f);
        // The long ropes rise to the right, each below the one above, and each short rope leans left to end under the long rope
        // of the cat above, so no rope crosses another; each long rope swings its cat over the sails to land by the door.
        stage.Cat(x: -2.55f, y: 4.4f).HangFrom(x: -2.95f, y: 5.7f, links: 4).HangFrom(x: -0.88f, y: 6.1f);
        stage.Cat(x: -1.5f, y: 4f).HangFrom(x: -1.9f, y: 5.3f, links: 4).HangFrom(x: -0.35f, y: 6.1f);
        stage.Cat(x: -0.45f, y: 3.6f).HangFrom(x: -0.85f, y: 4.9f, links: 4).HangFrom(x: 0.18f, y: 6.1f);
        stage.Cat(x: 0.6f, y: 3.2f).HangFrom(x: 0.2f, y: 4.5f, links: 4).HangFrom(x: 0.7f, y: 6.1f);
    }
}
