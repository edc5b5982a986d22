using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Audio;

namespace KestroGame.Core;

/// <summary>
/// Plays music and sound effects by the row number of their tables. Music plays on two decks, so that a change of
/// music is a cross-fade along one volume curve; each effect has a small pool of sources, so that it can overlap
/// itself up to the size of its pool.
/// </summary>
public partial class SoundSystem : Singleton<SoundSystem>
{
    public const int InvalidId = -1;

    /// <summary>Volume of every fade at its progress from 0 to 1; none is a straight line.</summary>
    internal Curve? _BgmCurve;

    internal SoundPool[] _PoolBgm = [];
    internal SoundPool[] _PoolSe = [];

    private readonly List<List<AudioSource>> _Bgm = [];
    private readonly List<List<AudioSource>> _Se = [];
    private readonly BgmData[] _BgmData = new BgmData[2];
    private int _PlayingBgmId = InvalidId;
    private readonly float _DefaultBgmVolume = 1f;
    private int _CurrentBgmIndex;
    private bool _IsDisableSe;
    private float _BgmConfigVolume;

    /// <summary>The music last started, or <see cref="InvalidId"/>.</summary>
    public int PlayingBgm => _PlayingBgmId;

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Runtime.DestroyNow(Owner);
            return;
        }
        if (Owner.Parent is null)
            Owner.KeepAcrossLoads();
        for (var i = 0; i < _BgmData.Length; i++)
            _BgmData[i] = new BgmData();
        CreateSources("Bgm", _PoolBgm, _Bgm, static _ => true);
        CreateSources("Se", _PoolSe, _Se, static row => row.IsLoop);
    }

    protected override void OnFrame()
    {
        UpdateBgm();
        UpdateSe();
    }

    public void SetSoundSetting(bool enableSe, bool enableBgm)
    {
        _IsDisableSe = !enableSe;
        _BgmConfigVolume = enableBgm ? 1f : 0f;
    }

    /// <summary>Starts music <paramref name="id"/>, cross-fading over <paramref name="sec"/> seconds.</summary>
    public void PlayBgm(int id, float sec)
    {
        if (id == InvalidId || id == _PlayingBgmId)
            return;
        if (id < 0 || id >= _Bgm.Count || _Bgm[id].Count == 0)
        {
            Log.Warning($"music {id} has no row");
            return;
        }
        if (_BgmData[_CurrentBgmIndex].Source is { IsPlaying: true })
            StopBgm(_CurrentBgmIndex, sec);
        _CurrentBgmIndex = (_CurrentBgmIndex + 1) % 2;
        var deck = _BgmData[_CurrentBgmIndex];
        if (deck.Source is { IsPlaying: true } playing)
            playing.Stop();
        _PlayingBgmId = id;
        var source = deck.Source = _Bgm[id][0];
        source.Play();
        if (sec <= 0f)
        {
            source.Volume = _DefaultBgmVolume * _BgmConfigVolume;
            return;
        }
        source.Volume = 0f;
        deck.VolFade = VolumeFade.In;
        deck.FadeTimer = 0f;
        deck.FadeTimerMax = sec;
    }

    /// <summary>Stops a deck, at once or over <paramref name="sec"/> seconds; below 0 means the deck in use.</summary>
    public void StopBgm(int index, float sec)
    {
        if (index < 0)
        {
            index = _CurrentBgmIndex;
            _PlayingBgmId = InvalidId;
        }
        if (index >= _BgmData.Length || _BgmData[index].Source is not { } source)
            return;
        var deck = _BgmData[index];
        if (sec <= 0f)
        {
            source.Stop();
            return;
        }
        deck.VolFade = VolumeFade.Out;
        deck.FadeTimer = 0f;
        deck.FadeTimerMax = sec;
    }

    public void PauseBgm()
    {
        if (_PlayingBgmId != InvalidId)
            _BgmData[_CurrentBgmIndex].Source?.Pause();
    }

    public void ResumeBgm()
    {
        if (_PlayingBgmId != InvalidId)
            _BgmData[_CurrentBgmIndex].Source?.UnPause();
    }

    /// <summary>Plays an effect on its first free source and gives that source's index; -1 when none is free or effects are off.</summary>
    public int PlaySe(int id)
    {
        if (id == InvalidId || _IsDisableSe || id < 0 || id >= _Se.Count)
            return -1;
        var sources = _Se[id];
        for (var i = 0; i < sources.Count; i++)
            if (!sources[i].IsPlaying)
            {
                sources[i].Play();
                return i;
            }
        return -1;
    }

    public void StopSe(int id, int index)
    {
        if (index < 0 || id == InvalidId || _IsDisableSe)
            return;
        if (SourceOf(id, index) is { } source)
            source.Stop();
    }

    public bool IsPlayingSe(int id, int index) => index >= 0 && SourceOf(id, index) is { IsPlaying: true };

    /// <summary>Moves each deck's volume along its fade.</summary>
    protected virtual void UpdateBgm()
    {
        var dt = Time.DeltaTime;
        foreach (var deck in _BgmData)
        {
            if (deck.Source is not { } source)
                continue;
            float v;
            switch (deck.VolFade)
            {
                case VolumeFade.Out:
                    if (Advance(deck, dt))
                        source.Stop();
                    v = Curve(1f - deck.FadeTimer / deck.FadeTimerMax) * _DefaultBgmVolume;
                    break;
                case VolumeFade.In:
                    Advance(deck, dt);
                    v = Curve(deck.FadeTimer / deck.FadeTimerMax) * _DefaultBgmVolume;
                    break;
                default:
                    v = source.IsPlaying ? _DefaultBgmVolume : 0f;
                    break;
            }
            source.Volume = v * _BgmConfigVolume;
        }
    }

    protected virtual void UpdateSe() { }

    /// <summary>Advances a fade; true in the frame it ends.</summary>
    private static bool Advance(BgmData deck, float dt)
    {
        deck.FadeTimer += dt;
        if (deck.FadeTimer < deck.FadeTimerMax)
            return false;
        deck.VolFade = VolumeFade.None;
        deck.FadeTimer = deck.FadeTimerMax;
        return true;
    }

    private float Curve(float progress) => _BgmCurve?.Evaluate(progress) ?? Math.Clamp(progress, 0f, 1f);

    private AudioSource? SourceOf(int id, int index) => id >= 0 && id < _Se.Count && index < _Se[id].Count ? _Se[id][index] : null;

    private void CreateSources(string name, SoundPool[] rows, List<List<AudioSource>> into, Func<SoundPool, bool> loops)
    {
        var holder = Owner.AddChild(name);
        foreach (var row in rows)
        {
            var sources = new List<AudioSource>(row.Num);
            var loop = loops(row);
            for (var i = 0; i < row.Num; i++)
                sources.Add(holder.Add<AudioSource>(s => (s.Clip, s.Loop) = (row.Clip, loop)));
            into.Add(sources);
        }
    }
}
