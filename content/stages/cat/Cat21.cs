using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>The first cut of the cat on two ropes opens the trapdoor in the middle of the floor: every other cat must be across it before that cat is touched.</summary>
internal static class Cat21
{
    [Stage("Cat21")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -0.6f);
        var trapdoor = stage.Floor(from: -0.6f, to: 0.6f);
        stage.Floor(from: 0.6f, to: 2.6f);
        stage.Wall(x: -2.6f, top: 2f);
        stage.Door(x: 2.2f);
        stage.Cat(x: -2f, y: 2.8f).HangFrom(x: -2f, y: 4.8f);
        stage.Cat(x: -0.95f, y: 3.2f).HangFrom(x: -0.95f, y: 5.2f);
        stage.Cat(x: 0.1f, y: 2.8f).HangFrom(x: 0.1f, y: 4.8f);
        stage.Cat(x: 1.3f, y: 3.2f).HangFrom(x: 0.6f, y: 5.6f).HangFrom(x: 2f, y: 5.6f).SwitchesOffAtCut(trapdoor);
    }
}
