using System.Runtime.CompilerServices;
using Kestro.Engine.Audio;

namespace KestroContent.Sound.Synth;

/// <summary>
/// Renders a score into a stereo clip, a block at a time, publishing each block as it is done.
/// A loop is rendered as if it had already been playing: the room, the echo and the notes that ring over the end
/// start warm, with the last seconds of the tune played into them first, so that the end flows into the start.
/// </summary>
public static class Mixdown
{
    private const int Block = 4096;
    private const int Rate = AudioClip.SampleRate;
    private const double WarmSeconds = 6.0;

    /// <summary>Above this the limiter bends the wave toward <see cref="Ceiling"/>, which it never reaches.</summary>
    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;

    /// <summary>
    /// A clip for a looping score, empty, and the step that writes it; the step first lets
    /// <paramref name="compose"/> write the score's notes, so that only the score's length is needed now.
    /// </summary>
    public static (AudioClip Clip, Action Write) Loop(Score blank, Func<Score, Score> compose)
    {
        var clip = AudioClip.Streamed(blank.Name, LoopFrames(blank), 2);
        return (clip, () => Render(compose(blank), clip, loop: true));
    }

    /// <summary>A one-shot clip with room for its last note's tail and the echo's, and the step that writes it.</summary>
    public static (AudioClip Clip, Action Write) Once(Score score, double tailSeconds)
    {
        var clip = AudioClip.Streamed(score.Name, (int)((score.Seconds + tailSeconds) * Rate), 2);
        return (clip, () => Render(score, clip, loop: false));
    }

    public static int LoopFrames(Score score) => (int)Math.Round(score.Seconds * Rate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render(Score score, AudioClip clip, bool loop)
    {
        var length = clip.Frames;
        var loopFrames = loop ? length : 0;
        var warm = loop ? (long)Math.Min(WarmSeconds * Rate, length) : 0;
        var tracks = score.Tracks.Select(t => new TrackState(t, score, loopFrames, warm)).ToArray();
        var echo = new Echo(Math.Max(1, (int)(score.EchoBeats * score.SecondsPerBeat * Rate)), score.EchoFeedback);
        var reverb = new Reverb(score.RoomSize);
        var mono = new float[Block];
        float[] dryL = new float[Block],
            dryR = new float[Block],
            echoSend = new float[Block],
            roomSend = new float[Block];
        var samples = clip.Samples;
        for (var from = -warm; from < length; from += Block)
        {
            var to = Math.Min(from + Block, length);
            var n = (int)(to - from);
            foreach (var buffer in (float[][])[dryL, dryR, echoSend, roomSend])
                Array.Clear(buffer);
            foreach (var track in tracks)
            {
                var buffer = mono.AsSpan(0, n);
                buffer.Clear();
                if (!track.Render(buffer, from, to))
                    continue;
                var p = track.Track.Patch;
                // Equal-power pan.
                var angle = (p.Pan + 1f) * MathF.PI / 4f;
                float gl = MathF.Cos(angle) * p.Gain,
                    gr = MathF.Sin(angle) * p.Gain;
                for (var i = 0; i < n; i++)
                {
                    var x = buffer[i];
                    dryL[i] += x * gl;
                    dryR[i] += x * gr;
                    echoSend[i] += x * p.Gain * p.EchoSend;
                    roomSend[i] += x * p.Gain * p.ReverbSend;
                }
            }
            for (var i = 0; i < n; i++)
            {
                var (el, er) = echo.Next(echoSend[i]);
                var (rl, rr) = reverb.Next(roomSend[i] + 0.3f * (el + er));
                var frame = from + i;
                if (frame < 0)
                    continue;
                samples[2 * frame] = Limit((dryL[i] + el + rl) * score.Master);
                samples[2 * frame + 1] = Limit((dryR[i] + er + rr) * score.Master);
            }
            if (to > 0)
                clip.Publish((int)to);
        }
        clip.Publish(length);
    }

    /// <summary>Soft knee: untouched below <see cref="Knee"/>, then bent smoothly so no sample reaches the ceiling.</summary>
    internal static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        var room = Ceiling - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((a - Knee) / room), x);
    }

    /// <summary>One track's notes, turned into voices as the render reaches them.</summary>
    private sealed class TrackState
    {
        private readonly Patch patch;
        private readonly (long Start, float Gate, Note Note)[] events;
        private readonly List<Voice> sounding = [];
        private int next;

        public TrackState(Track track, Score score, int loopFrames, long warm)
        {
            Track = track;
            patch = track.Patch;
            var perBeat = score.SecondsPerBeat;
            var notes = track.Notes.Select(n => ((long)Math.Round(n.Beat * perBeat * Rate), (float)(n.Beats * perBeat), n)).ToList();
            // The tune's end, played once more just before its start, warms the loop up.
            if (loopFrames > 0)
                notes.AddRange(
                    notes.Where(e => e.Item1 >= loopFrames - warm - 8L * Rate).Select(e => (e.Item1 - loopFrames, e.Item2, e.n)).ToList()
                );
            events = [.. notes.OrderBy(e => e.Item1)];
        }

        public Track Track { get; }

        /// <summary>Renders a block; false when the track is silent in it and nothing was written.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Render(Span<float> into, long from, long to)
        {
            while (next < events.Length && events[next].Start < to)
            {
                var (start, gate, note) = events[next++];
                sounding.Add(new Voice(patch, start, gate, note.Pitch, note.Velocity));
            }
            foreach (var voice in sounding)
                voice.Render(into, from, Math.Max(from, voice.Start), Math.Min(to, voice.End));
            var silent = sounding.Count == 0;
            sounding.RemoveAll(v => v.End <= to);
            var filter = Filter;
            if (silent && filter.Settled)
                return false;
            for (var i = 0; i < into.Length; i++)
                into[i] = filter.Next(into[i]);
            return true;
        }

        private LowPass? filter;
        private LowPass Filter => filter ??= new LowPass(patch.Cutoff);
    }
}
