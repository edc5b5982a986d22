using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>
/// A blower stands between the cats and the door, deadly to any cat that lands short of it or drops onto it: the
/// cats on its far side and above it must each lose their straight rope first and be swung across before they go.
/// </summary>
internal static class Cat10
{
    [Stage("Cat10")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Wall(x: 2.65f, top: 3f);
        stage.BlowAway(x: -0.4f);
        stage.Door(x: 2.25f);
        stage.Cat(x: -1.8f, y: 3f).HangFrom(x: -1.8f, y: 5.6f).HangFrom(x: 0.6f, y: 6.3f);
        stage.Cat(x: -0.7f, y: 2.7f).HangFrom(x: -0.7f, y: 5.1f).HangFrom(x: 1f, y: 5.1f);
        stage.Cat(x: 1.7f, y: 2.4f).HangFrom(x: 1.7f, y: 4.8f);
    }
}
