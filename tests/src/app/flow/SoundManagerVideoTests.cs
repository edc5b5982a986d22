/*
 * Checks how SoundManager reacts to a video and to the saved effect switch. Make builds a
 * SaveManager first and then a SoundManager with small pools, whose order gives the indexes that
 * PlayBgm and the Se values refer to. The video test opens a video and posts the answer itself, as
 * the host would.
 */
using Kestro.Engine.Audio;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using KestroGame.Core;
using KestroGame.Tests.Publisher;

namespace KestroGame.Tests.App.Flow;

public sealed class SoundManagerVideoTests
{
    /// <summary>
    /// The samples are all zero, and at twice the sample rate there are enough of them for a cue to
    /// be still playing when the video opens.
    /// </summary>
    private static SoundSystem.SoundPool Row(string name) =>
        new() { Clip = new AudioClip(name, new float[AudioClip.SampleRate * 2], 1), Num = 1 };

    private static SoundManager Make(PublisherRun run)
    {
        run.Scene.CreateRoot("Save").Add<SaveManager>();
        return run
            .Scene.CreateRoot("Sound")
            .Add<SoundManager>(s =>
            {
                s._PoolBgm = [Row("theme")];
                s._PoolSe = [Row("decide"), Row("cancel")];
            });
    }

    [Fact]
    public void A_video_silences_the_sound_managers_music_and_cues_until_its_answer()
    {
        using var run = new PublisherRun();
        var sound = Make(run);
        sound.PlayBgm(0, 0);
        DecideCue.Play();
        Assert.True(sound.IsPlayingSe(SoundManager.Se.Decide, 0));
        var sources = sound.Owner.GetAllInChildren<AudioSource>();

        // The placement is marked ready before OpenVideo asks for it.
        run.Host.Ready.Add("pass_mfzs");
        bool? played = null;
        MyAD.OpenVideo("pass_mfzs", w => played = w);
        // Only sources that are playing must be muted here, while after the answer no source at
        // all may stay muted.
        Assert.All(sources.Where(s => s.IsPlaying), s => Assert.True(s.Mute));

        // The answer is the placement, a "#" and the result; it takes effect at the next step, and
        // played stays null until then.
        run.Runtime.PostMessage("ADManager", "VideoCallBack", "pass_mfzs#true");
        run.Step();
        Assert.True(played);
        Assert.All(sources, s => Assert.False(s.Mute));
    }

    [Fact]
    public void The_saved_effect_switch_turns_the_cues_off()
    {
        using var run = new PublisherRun();
        var save = run.Scene.CreateRoot("Save").Add<SaveManager>();
        save.Config.IsSe = false;
        // The pool does hold a decide row, so InvalidId comes from the switch and not from a
        // missing clip.
        var sound = run.Scene.CreateRoot("Sound").Add<SoundManager>(s => s._PoolSe = [Row("decide")]);
        Assert.Equal(SoundSystem.InvalidId, sound.PlaySe(SoundManager.Se.Decide));
    }
}
