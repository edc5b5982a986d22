using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>Shelves of needles span the room with gaps between them: swing each cage out over a gap on its second rope before letting it go.</summary>
internal static class Cat12
{
    [Stage("Cat12")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Wall(x: -2.4f, bottom: 1.2f, top: 1.4f, width: 0.8f);
        stage.Needles(x: -2.4f, y: 1.4f, num: 3, interval: 0.26f);
        stage.Wall(x: -0.35f, bottom: 1.2f, top: 1.4f, width: 0.7f);
        stage.Needles(x: -0.35f, y: 1.4f, num: 3, interval: 0.22f);
        stage.Cat(x: 0.85f, y: 4.4f).HangFrom(x: 0.85f, y: 6f);
        stage.Cat(x: -2.4f, y: 2.9f).HangFrom(x: -2.9f, y: 5.7f).HangFrom(x: -1.8f, y: 5.7f);
        stage.Cat(x: -0.35f, y: 2.8f).HangFrom(x: -1.5f, y: 5.2f).HangFrom(x: 0.3f, y: 5.2f);
    }
}
