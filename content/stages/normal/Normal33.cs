using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A bomber guards the way to the door: free the bomb's straight rope so that it swings into him, before the prisoner comes down.</summary>
internal static class Normal33
{
    [Stage("Normal33")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: -2.3f);
        stage.Bomber(x: 2.2f, facing: Facing.Left);
        stage.Bomb(x: 0.5f, y: 1.5f).HangFrom(x: 0.5f, y: 5.2f).HangFrom(x: 2.2f, y: 5f);
        stage.Prisoner(x: -0.7f, y: 2.4f).HangFrom(x: -0.7f, y: 4.8f);
    }
}
