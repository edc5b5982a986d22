using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Normal;

/// <summary>The gold drawn past the crocodile's jaws: the gunman walks to it and is bitten, and the way to the door is his no more.</summary>
internal static class Normal19
{
    [Stage("Normal19")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.8f, to: 2.8f);
        stage.Door(x: 2.3f);
        stage.Crocodile(x: -1.5f, facing: Facing.Right);
        stage.Gunman(x: 1.9f, facing: Facing.Left);
        stage.Decoy(x: -2.3f, y: 2.6f).HangFrom(x: -2.3f, y: 4.8f);
        stage.Prisoner(x: 0.6f, y: 2.6f).HangFrom(x: 0.6f, y: 5f);
    }
}
