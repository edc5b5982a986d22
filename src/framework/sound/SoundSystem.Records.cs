using Kestro.Engine.Audio;

namespace KestroGame.Core;

public partial class SoundSystem
{
    /// <summary>One row of a sound table: a clip, how many sources play it, and whether an effect loops.</summary>
    public sealed class SoundPool
    {
        public AudioClip? Clip { get; init; }
        public int Num { get; init; } = 1;
        public bool IsLoop { get; init; }
    }

    public enum VolumeFade
    {
        None = 0,
        In = 1,
        Out = 2,
    }

    /// <summary>One music deck and its fade.</summary>
    public sealed class BgmData
    {
        public float FadeTimer { get; set; }
        public float FadeTimerMax { get; set; }
        public VolumeFade VolFade { get; set; }
        public AudioSource? Source { get; set; }
    }
}
