/*
 * Feeds invented tracks of a character's samples to Stuck.Classify and checks which Doing comes
 * back. Small builders make one sample each, Track turns an index function into 90 of them, and
 * Cases pairs each track with its expected answer for the theory. Neighbouring rows often differ
 * in one trait, so together they mark the borders between ordinary play and a fault. A separate
 * fact covers tracks too short to be judged a fault.
 */
using System.Numerics;
using Kestro.Playtest.Stages;
using KestroGame.App.Game.Actor;

namespace Kestro.Playtest.Tests;

public class StuckTests
{
    private const float Bottom = -4f;

    /// <summary>A second and a half of frames, each made from its index.</summary>
    private static Sample[] Track(Func<int, Sample> at) => [.. Enumerable.Range(0, 90).Select(at)];

    private static Sample Air(float x, float y) => new(new Vector3(x, y, 0f), Status.Fine, ActionStatus.Air, false);

    private static Sample Held(float x, float y) => new(new Vector3(x, y, 0f), Status.Caught, ActionStatus.Caught, false);

    private static Sample Standing(float x) => new(new Vector3(x, 0f, 0f), Status.Fine, ActionStatus.Ground, true);

    /// <summary>Back and forth by 0.03 every three frames: a jitter a player sees.</summary>
    private static float Jitter(int i) => i / 3 % 2 * 0.03f;

    /// <summary>A slow swing: one back and forth in two seconds.</summary>
    private static float Swing(int i) => 0.6f * MathF.Sin(i / 60f * MathF.PI);

    /// <summary>
    /// Swing moves up to about 0.031 a frame, as much as a Jitter step, so step size alone cannot
    /// part them: Jitter turns every three frames, the swing once a second. The ripple's 0.0075
    /// still passes as standing, and a drift of 0.0003 a frame, under 0.03 in all, still as
    /// hovering. The fall that stops at index 45 rests for only 0.75 seconds, hence Moving.
    /// </summary>
    public static TheoryData<string, Sample[], Doing> Cases() =>
        new()
        {
            { "killed", Track(i => Air(0f, 1f) with { Status = i < 80 ? Status.Fine : Status.Dead }), Doing.Dead },
            { "at the door", Track(_ => Standing(2f) with { Action = ActionStatus.Goal }), Doing.ThroughDoor },
            { "hanging still", Track(_ => Held(0f, 3f)), Doing.Hanging },
            { "hanging and swinging", Track(i => Held(Swing(i), 3f)), Doing.Hanging },
            { "standing", Track(_ => Standing(1f)), Doing.OnGround },
            { "walking", Track(i => Standing(i * 0.03f) with { Action = ActionStatus.Move }), Doing.OnGround },
            { "falling inside the diorama", Track(i => Air(0f, 5f - i * 0.05f)), Doing.Moving },
            { "in the air only just still", Track(i => Air(0f, i < 45 ? 5f - i * 0.1f : 0.5f)), Doing.Moving },
            { "hovering", Track(_ => Air(1f, 2f)), Doing.Hovering },
            { "hovering with a little drift", Track(i => Air(1f + i * 0.0003f, 2f)), Doing.Hovering },
            { "shaking on its rope", Track(i => Held(Jitter(i), 3f)), Doing.Shaking },
            { "shaking on the ground", Track(i => Standing(1f) with { Position = new Vector3(1f, Jitter(i), 0f) }), Doing.Shaking },
            { "a ripple too small to see", Track(i => Standing(Jitter(i) / 4f)), Doing.OnGround },
            { "falling under the diorama", Track(i => Air(0f, Bottom - i * 0.1f)), Doing.FallingForever },
            {
                "under the diorama but lying still",
                Track(_ => Standing(0f) with { Position = new Vector3(0f, Bottom - 1f, 0f) }),
                Doing.OnGround
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_character_s_last_second_tells_what_it_is_doing(string what, Sample[] track, Doing expected) =>
        Assert.True(Stuck.Classify(track, Bottom) == expected, $"{what}: {Stuck.Classify(track, Bottom)}, not {expected}");

    [Fact]
    public void Under_a_second_of_stillness_or_jitter_is_not_yet_a_fault()
    {
        // Forty frames are two thirds of a second; the sample is the one that gives Hovering over
        // 90 frames, so length alone changes the answer.
        Sample[] shortHover = [.. Enumerable.Range(0, 40).Select(_ => Air(1f, 2f))];
        Sample[] shortJitter = [.. Enumerable.Range(0, 40).Select(i => Held(Jitter(i), 3f))];
        Assert.Equal(Doing.Moving, Stuck.Classify(shortHover, Bottom));
        // Too short for Shaking, a caught character falls back to Hanging, where the airborne one
        // above falls back to Moving.
        Assert.Equal(Doing.Hanging, Stuck.Classify(shortJitter, Bottom));
    }
}
