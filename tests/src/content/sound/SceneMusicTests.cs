/*
 * Boots whole game runs and checks how the sound shelf's clips reach the player's ears. One test
 * compares the sound manager's pools with SoundShelf once the boot has reached play; the other
 * adds up the mixed samples over many frames to tell music from silence. The manager instances are
 * fetched only after UntilStarted or Restart.
 */
using Kestro.Engine.Audio;
using KestroContent.Sound;
using KestroGame.App.Manager;
using KestroGame.Tests.App.Flow;

namespace KestroGame.Tests.Content.Sound;

public sealed class SceneMusicTests
{
    /// <summary>
    /// Steps the run itself, so each call also moves the game on by that many frames. Absolute
    /// values keep the halves of a wave from cancelling out, so a sum of zero means that every
    /// sample was zero.
    /// </summary>
    private static float Loudness(FlowRun run, int frames)
    {
        var sum = 0f;
        for (var i = 0; i < frames; i++)
        {
            run.Step();
            foreach (var s in run.Runtime.Audio.FrameMix)
                sum += MathF.Abs(s);
        }
        return sum;
    }

    [Fact]
    public void The_boot_reaches_play_without_waiting_for_the_tunes_and_the_stage_plays_its_own()
    {
        using var run = new FlowRun();
        run.UntilStarted();
        var sound = SoundManager.Instance!;
        Assert.Equal(GameStatus.Play, run.Status);
        Assert.Same(SoundShelf.Tunes[0], sound._PoolBgm[0].Clip);
        Assert.Equal(3, sound._PoolBgm.Length);
        Assert.NotSame(Thread.CurrentThread, SoundShelf.Writer);
        Assert.Equal((int)Music.Stage, sound.PlayingBgm);
        Assert.Equal(2, sound._PoolSe.Length);
        Assert.Same(SoundShelf.DecideClip, sound._PoolSe[(int)SoundManager.Se.Decide].Clip);
        Assert.Same(SoundShelf.CancelClip, sound._PoolSe[(int)SoundManager.Se.Cancel].Clip);
    }

    [Fact]
    public async Task The_music_switch_silences_the_tune_at_once_and_after_a_restart()
    {
        // Without this wait the loudness check could listen to a tune that is still being written.
        await SoundShelf.Written.WaitAsync(TuneTests.Patience);
        using var run = new FlowRun();
        run.Runtime.Audio.MixEnabled = true;
        run.UntilStarted();
        Assert.True(Loudness(run, 90) > 1f, "the stage tune should be heard");

        SaveManager.Instance!.Config.IsBgm = false;
        SoundManager.Instance!.SetSoundSetting(true, false);
        SaveManager.Instance.Save();
        // This frame stays out of the sum, so silence is demanded from the following one on.
        run.Step();
        Assert.Equal(0f, Loudness(run, 30));

        run.Restart(r => r.Audio.MixEnabled = true);
        Assert.Equal(0f, Loudness(run, 90));
        Assert.True(SoundManager.Instance!.PlayingBgm >= 0, "the tune still runs, silently, ready for the switch");
    }
}
