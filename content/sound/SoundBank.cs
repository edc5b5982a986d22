using Kestro.Engine.Animation;
using KestroGame.App.Manager;
using KestroGame.Core;

namespace KestroContent.Sound;

/// <summary>The sound manager's tables: effect rows Decide 0 and Cancel 1, music rows stage 0, menus 1, race 2.</summary>
public static class SoundBank
{
    public static void Fill(SoundManager sound)
    {
        sound._PoolSe = [new() { Clip = SoundShelf.DecideClip, Num = 3 }, new() { Clip = SoundShelf.CancelClip, Num = 2 }];
        sound._PoolBgm = [.. SoundShelf.Tunes.Select(c => new SoundSystem.SoundPool { Clip = c })];
        // Eases in and out, so the two decks of a cross-fade together stay near full loudness.
        sound._BgmCurve = Curve.Smooth(0, 0, 0.5f, 0.7f, 1, 1);
    }
}

/// <summary>The music rows by name.</summary>
public static class Music
{
    public const SoundManager.Bgm Stage = 0;
    public const SoundManager.Bgm Menus = (SoundManager.Bgm)1;
    public const SoundManager.Bgm Race = (SoundManager.Bgm)2;
}
