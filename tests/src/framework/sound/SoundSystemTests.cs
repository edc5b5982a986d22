/*
 * Checks sound effects and music through the application's sound manager. Effects are addressed by
 * effect and source index, music by an index that also picks its audio source, so the tests can
 * read volumes and playing states directly. Time is stepped by hand to sample the cross-fades. The
 * last test covers how the manager outlives scenes and how a scene component asks it for music.
 */
using Kestro.Engine.Animation;
using Kestro.Engine.Audio;
using KestroGame.App.Manager;
using KestroGame.Core;
using KestroGame.Utility;

namespace KestroGame.Tests.Framework.Sound;

public sealed class SoundSystemTests
{
    // Slow at first, so that the curve's shape shows in the volumes.
    private static readonly Curve Ease = Curve.Linear(0f, 0f, 0.5f, 0.2f, 1f, 1f);

    /// <summary>
    /// The clip is one second of mono silence; num is how many times an effect may overlap itself.
    /// </summary>
    private static SoundSystem.SoundPool Row(string name, int num = 1) =>
        new() { Clip = new AudioClip(name, new float[AudioClip.SampleRate], 1), Num = num };

    // The application's sound manager is the sound system the game places; it adds only names and the saved switches.
    private static SoundSystem Make(TestRun run, string name = "Sound") =>
        run.Create(name)
            .Add<SoundManager>(s =>
            {
                s._BgmCurve = Ease;
                s._PoolBgm = [Row("a"), Row("b"), Row("c")];
                s._PoolSe = [Row("decide", num: 2)];
            });

    /// <summary>
    /// The music sources sit together on the child "Bgm" in the order of the music pool, so the
    /// index is the music id.
    /// </summary>
    private static AudioSource Music(SoundSystem sound, int id) => sound.Owner.Find("Bgm")!.GetAll<AudioSource>()[id];

    [Fact]
    public void An_effect_overlaps_itself_up_to_its_pool_and_takes_the_first_free_source()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var sound = Make(run);
        sound.SetSoundSetting(enableSe: true, enableBgm: true);
        // PlaySe returns the index of the source it took, or -1 when all are busy: a pool of two
        // gives 0, 1, then -1.
        Assert.Equal(0, sound.PlaySe(0));
        Assert.Equal(1, sound.PlaySe(0));
        Assert.Equal(-1, sound.PlaySe(0));
        sound.StopSe(0, 0);
        Assert.False(sound.IsPlayingSe(0, 0));
        Assert.True(sound.IsPlayingSe(0, 1));
        // Source 1 is still playing, so the freed source 0 is the one reused.
        Assert.Equal(0, sound.PlaySe(0));
        sound.StopSe(0, 1);
        Assert.Equal(1, sound.PlaySe(0));

        // An unknown effect gives -1 and an unknown source counts as not playing; neither throws.
        Assert.Equal(-1, sound.PlaySe(7));
        Assert.False(sound.IsPlayingSe(0, 5));
        sound.SetSoundSetting(enableSe: false, enableBgm: true);
        sound.StopSe(0, 0);
        Assert.True(sound.IsPlayingSe(0, 0), "with effects off nothing stops");
        Assert.Equal(-1, sound.PlaySe(0));
    }

    [Fact]
    public void A_change_of_music_cross_fades_both_decks_along_the_curve()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var sound = Make(run);
        sound.SetSoundSetting(enableSe: true, enableBgm: true);
        var (a, b, c) = (Music(sound, 0), Music(sound, 1), Music(sound, 2));
        // A fade time of zero puts the music at full volume within the call.
        sound.PlayBgm(0, 0f);
        Assert.Equal(1f, a.Volume);

        sound.PlayBgm(1, 1f);
        // Asking for the music that is already current is ignored; if it restarted the fade over
        // five seconds, the volumes below would not match.
        sound.PlayBgm(1, 5f);
        Assert.Equal(1, sound.PlayingBgm);
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f })
        {
            run.StepSeconds(0.25f);
            // The outgoing deck reads the curve backwards. At t = 0.25 the new music is at 0.1 and
            // the old at Ease(0.75) = 0.6, so the two do not add up to 1.
            Assert.Equal(Ease.Evaluate(1f - t), a.Volume, 3);
            Assert.Equal(Ease.Evaluate(t), b.Volume, 3);
        }
        // Sixty frame times summed in single precision fall a hair short of a second.
        run.StepSeconds(0.25f);
        run.Step();
        Assert.False(a.IsPlaying);
        Assert.Equal(1f, b.Volume);

        // A third music during a cross-fade stops the deck still fading out and takes it.
        sound.PlayBgm(0, 1f);
        run.StepSeconds(0.5f);
        sound.PlayBgm(2, 1f);
        Assert.False(b.IsPlaying);
        // Music 0 was fading in and now becomes the one fading out, so two sources play and not
        // three.
        Assert.True(a.IsPlaying && c.IsPlaying);
        run.StepSeconds(1f);
        run.Step();
        Assert.False(a.IsPlaying);
        Assert.Equal(1f, c.Volume);
    }

    [Fact]
    public void Music_switched_off_plays_silently_and_comes_back_when_switched_on()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var sound = Make(run);
        var a = Music(sound, 0);
        // The switches are left as Make leaves them, with music off: the source runs, but at
        // volume 0.
        sound.PlayBgm(0, 0.5f);
        run.StepSeconds(1f);
        Assert.True(a.IsPlaying);
        Assert.Equal(0f, a.Volume);
        // The half second fade ended long ago, so switching on restores full volume within one
        // step.
        sound.SetSoundSetting(enableSe: true, enableBgm: true);
        run.Step();
        Assert.Equal(1f, a.Volume);

        // An id of -1 stops the current music without naming it, and zero seconds stops it at
        // once.
        sound.StopBgm(-1, 0f);
        Assert.False(a.IsPlaying);
        Assert.Equal(SoundSystem.InvalidId, sound.PlayingBgm);
    }

    [Fact]
    public void The_first_sound_system_lasts_across_loads_a_second_removes_itself_and_scene_music_starts_a_frame_after_enabling()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        var sound = Make(run);
        sound.SetSoundSetting(enableSe: true, enableBgm: true);
        var copy = Make(run, "Copy");
        Assert.True(copy.Owner.IsDestroyed);
        Assert.Same(run.Runtime.Scenes.KeepScene, sound.Owner.Scene);

        var scene = run.Create("Scene");
        var music = scene.Add<PlayBgm>(p => p._Bgm = (SoundManager.Bgm)2);
        // Adding the component does not start the music yet; the request goes out on the following
        // step.
        Assert.Equal(SoundSystem.InvalidId, sound.PlayingBgm);
        run.Step();
        Assert.Equal(2, sound.PlayingBgm);
        // Enabling again asks for music that is already playing, which must simply go on.
        music.Enabled = false;
        music.Enabled = true;
        run.Step(2);
        Assert.True(Music(sound, 2).IsPlaying);
    }
}
