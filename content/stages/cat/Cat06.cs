using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>A weight hangs right over one cage: let that cat out from under it and leave the weight's rope alone.</summary>
internal static class Cat06
{
    [Stage("Cat06")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.1f);
        stage.Cat(x: -1.6f, y: 2.2f).HangFrom(x: -1.6f, y: 5f);
        stage.Weight(x: 0.2f, y: 4.2f).HangFrom(x: 0.2f, y: 5.4f);
        stage.Cat(x: 0.2f, y: 1.6f).HangFrom(x: -1.4f, y: 5.2f).HangFrom(x: 1.8f, y: 5.2f);
    }
}
