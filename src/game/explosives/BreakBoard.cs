using Kestro.Engine;
using KestroGame.App.Game.Collision;
using R3;

namespace KestroGame.App.Game.Gimmick;

/// <summary>A board that a blast smashes to splinters, with its nails or needles flying off as well.</summary>
public sealed class BreakBoard : BreakBase
{
    private const string NeedleName = "NeedleBreak";

    /// <summary>The second debris, thrown from the part named for it.</summary>
    public Template? _TemplateEffectNeedle { get; set; }

    protected override void OnFirstFrame() =>
        _BreakStream.Take(1).DelayFrame(1, Runtime.Frames).Subscribe(this, static (hit, b) => b.Break(hit)).AddTo(this);

    private void Break(HitParam hit)
    {
        Runtime.Destroy(Owner);
        CreateEffect(_TemplateEffect, Owner, hit);
        CreateEffect(_TemplateEffectNeedle, Needle(Owner) ?? Owner, hit);
    }

    private static SceneObject? Needle(SceneObject o)
    {
        if (o.Name.Contains(NeedleName, StringComparison.Ordinal))
            return o;
        foreach (var child in o.Children)
            if (Needle(child) is { } found)
                return found;
        return null;
    }
}
