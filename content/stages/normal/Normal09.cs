using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>
/// A bomb hangs by the gunman at the door and beside the prisoner: let it go off first, then drop the prisoner once
/// the blast has died down.
/// </summary>
internal static class Normal09
{
    [Stage("Normal09")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Gunman(x: 1.2f, facing: Facing.Left);
        stage.Bomb(x: 0.1f, y: 2.6f).HangFrom(x: 0.1f, y: 5f);
        stage.Prisoner(x: -1.4f, y: 2.3f).HangFrom(x: -1.4f, y: 4.8f);
    }
}
