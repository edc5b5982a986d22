using KestroContent.Stages.Kit;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Stages.Cat;

/// <summary>
/// Spikes cover every floor short of the door's bank and the pool between: both cats hang on a straight rope and a
/// slanting one, but the cat over the spikes must lose its straight rope first and swing across, while the cat over
/// the water must keep it to the last and drop straight in.
/// </summary>
internal static class Cat08
{
    [Stage("Cat08")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -1f);
        stage.Spikes(x: -1.8f, width: 1.5f);
        // The cat mode throws out of a pool with its own gentle power, whatever the stage gives.
        stage.Pool(from: -1f, to: 0.9f, power: PoolGround.CatPower);
        stage.Floor(from: 0.9f, to: 2.6f);
        stage.Door(x: 2.15f);
        stage.Cat(x: -2f, y: 2.4f).HangFrom(x: -2f, y: 5f).HangFrom(x: -0.5f, y: 4.5f);
        stage.Cat(x: 0.5f, y: 3f).HangFrom(x: 0.5f, y: 5.4f).HangFrom(x: -1.5f, y: 6f);
    }
}
