using System.Numerics;
using Kestro.Engine;
using KestroGame.Core.Effect;

namespace KestroGame.App.Manager;

/// <summary>The rows of the effect system's template list.</summary>
public enum EffectType
{
    Spray = 0,
    GoalGround = 1,
    DeadBlood = 2,
    Rain = 3,

    /// <summary>The number of kinds.</summary>
    Max = 4,
}

/// <summary>The application's effect system: names the effect kinds.</summary>
public sealed class EffectManager : EffectSystem
{
    public static new EffectManager? Instance => EffectSystem.Instance as EffectManager;

    /// <summary>Plays an effect of that kind; none for a kind without a row.</summary>
    public SceneObject? Activate(EffectType type, Vector3 wpos, Quaternion rot, SceneObject? parent) =>
        Activate((int)type, wpos, rot, parent);

    /// <summary>Blood is shown in every language but Korean.</summary>
    public static bool IsEnableBlood() => AppLanguage.Language != SystemLanguage.Korean;
}
