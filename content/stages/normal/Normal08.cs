using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A gunman watches the spot the prisoner drops to: drop the weight on his head first, then the prisoner.</summary>
internal static class Normal08
{
    [Stage("Normal08")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Gunman(x: 1.2f, facing: Facing.Left);
        stage.Weight(x: 1.2f, y: 4.4f).HangFrom(x: 1.2f, y: 5.6f);
        stage.Prisoner(x: -1f, y: 1.2f).HangFrom(x: -1f, y: 4.4f);
    }
}
