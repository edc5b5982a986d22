using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// The spear hangs where the tiger would stand to eat: drop the meat first so that it walks in beneath, then the spear
/// point first into it while it eats; dropped before it comes, the spear only sticks in the grass.
/// </summary>
internal static class Normal36
{
    [Stage("Normal36")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -3f, to: 1.9f);
        stage.Floor(from: 1.9f, to: 3f, y: 1.4f);
        stage.Door(x: -2.5f);
        stage.Tiger(x: 1f, facing: Facing.Left);
        stage.Food(x: -1.3f, y: 2.4f).HangFrom(x: -1.3f, y: 4.4f);
        stage.Spear(x: -0.45f, y: 4.6f).HangFrom(x: -0.45f, y: 6.2f).FliesPointFirst();
        stage.Prisoner(x: 2.5f, y: 3.4f).HangFrom(x: 2.5f, y: 5.6f);
    }
}
