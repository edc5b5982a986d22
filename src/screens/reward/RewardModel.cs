using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;
using KestroGame.Data;

namespace KestroGame.App.Presenter;

/// <summary>What the reward popups do with the skin model they show: place it, make it dance, slow the confetti.</summary>
internal static class RewardModel
{
    /// <summary>The number of dances a skin's graph offers; each celebration plays the next.</summary>
    public const int DanceMotionMax = 4;

    /// <summary>Builds the skin's model where the marker stands, active; none when the skin has no model.</summary>
    public static SceneObject? Place(DataAvatar.SkinData? data, RewardStage stage)
    {
        if (data?.Load() is not { } template || stage.Parent is null)
            return null;
        var model = template.Build();
        model.SetParent(stage.Parent, keepWorldPose: false);
        model.SetLocalPose(stage.Position, stage.Rotation);
        model.LocalScale = stage.Scale;
        model.SetActive(true);
        return model;
    }

    public static AnimationController? Animator(SceneObject? model) => model?.GetInChildren<AnimationController>(includeInactive: true);

    /// <summary>Plays the dance of the saved index and moves the index on, so that the next celebration differs.</summary>
    public static void Dance(SceneObject? model)
    {
        if (SaveManager.Instance is not { } save)
            return;
        var skin = save.Game.AvatarSkin;
        if (Animator(model) is { } anim)
        {
            anim.SetFloat("MoveSpeed", skin.BonusAvatarAnimationIndex);
            anim.SetTrigger("RewardDance");
        }
        skin.BonusAvatarAnimationIndex = (skin.BonusAvatarAnimationIndex + 1) % DanceMotionMax;
        save.Save();
    }

    /// <summary>The celebration's particles are authored for the world's pull; on the page they drift down slowly.</summary>
    public static void SlowParticles(SceneObject? page)
    {
        if (page is null)
            return;
        foreach (var particles in page.GetAllInChildren<ParticleSystem>(includeInactive: true))
            if (particles.Gravity > 0f)
                particles.Gravity *= 0.01f;
    }
}

/// <summary>
/// Where a reward popup's models stand: the marker's parent and local pose, remembered at the first frame so that
/// a model can still be placed after the marker is gone.
/// </summary>
internal readonly record struct RewardStage(
    SceneObject? Parent,
    System.Numerics.Vector3 Position,
    System.Numerics.Quaternion Rotation,
    System.Numerics.Vector3 Scale
)
{
    public static RewardStage Of(SceneObject? marker) =>
        marker is null ? default : new(marker.Parent, marker.LocalPosition, marker.LocalRotation, marker.LocalScale);
}
