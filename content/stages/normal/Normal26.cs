using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>The weight must push the plunger that blows the boards away before the prisoner walks up to them.</summary>
internal static class Normal26
{
    [Stage("Normal26")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 3f);
        stage.Door(x: 2.5f);
        stage.Boards(0f, 2.4f, 1.6f);
        stage.Dynamite(x: -2f, y: 0f, 1.2f);
        stage.Weight(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 5f);
        stage.Prisoner(x: 0.2f, y: 2.4f).HangFrom(x: -0.6f, y: 5f).HangFrom(x: 1f, y: 5f);
    }
}
