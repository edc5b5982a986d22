using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>A guillotine stands between the prisoner and the door: swing them over it to the door's side before letting go.</summary>
internal static class Normal06
{
    [Stage("Normal06")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 3.1f);
        stage.Guillotine(x: 0.2f);
        stage.Door(x: 2.6f);
        stage.Prisoner(x: -1.3f, y: 3.4f).HangFrom(x: -2.3f, y: 6.1f).HangFrom(x: 0.2f, y: 6.1f);
    }
}
