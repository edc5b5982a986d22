using Kestro.Engine.Animation;

namespace KestroContent.Characters.Enemies;

/// <summary>The motions of one enemy body; a null attack direction plays the plain attack.</summary>
internal sealed record EnemyClips(
    AnimationClip Idle,
    AnimationClip Walk,
    AnimationClip Attack,
    AnimationClip Fall,
    AnimationClip Eat,
    AnimationClip Dead,
    AnimationClip? AttackR = null,
    AnimationClip? AttackL = null,
    AnimationClip? AttackUp = null,
    AnimationClip? AttackDown = null
);

/// <summary>
/// The animation graph every enemy body shares: the parameters the character and enemy rules write, walking by
/// "MoveSpeed", an attack state for each direction (tagged "Attack", left when it has played through), eating while
/// "Eat" holds (tagged "Eat", still walking by "MoveSpeed"), falling, jumping and death.
/// </summary>
internal static class EnemyGraph
{
    public const string AttackTag = "Attack";
    public const string EatTag = "Eat";

    /// <summary>The attack triggers in the order the direction states are tried, each with its state.</summary>
    public static readonly (string Trigger, string State)[] Directions =
    [
        ("Attack_R", "AttackR"),
        ("Attack_L", "AttackL"),
        ("Attack_Up", "AttackUp"),
        ("Attack_Down", "AttackDown"),
    ];

    /// <summary>
    /// The graph of <paramref name="clips"/>. A body that attacks on its own trigger (the crocodile's bite) passes
    /// <paramref name="attacks"/> false and adds that state in <paramref name="extra"/>.
    /// </summary>
    public static AnimatorGraph Build(EnemyClips clips, bool attacks = true, Action<AnimatorGraph, GraphLayer, GraphState>? extra = null)
    {
        var g = new AnimatorGraph()
            .Int("Caught")
            .Trigger("Release")
            .Trigger("Release2")
            .Bool("Grounded", true)
            .Float("MoveSpeed")
            .Bool("Dead")
            .Trigger("Complete")
            .Trigger("Jump")
            .Bool("Eat")
            .Behaviour<StateEvents>();
        if (attacks)
        {
            g.Trigger("Attack");
            foreach (var (trigger, _) in Directions)
                g.Trigger(trigger);
        }

        var body = g.Layer("Base");
        var move = body.State("Move", new Blend1D("MoveSpeed", (0f, clips.Idle), (2f, clips.Walk)));
        var eat = body.State("Eat", new Blend1D("MoveSpeed", (0f, clips.Eat), (2f, clips.Walk))).Tagged(EatTag);
        var fall = body.State("Fall", clips.Fall);
        var jump = body.State("Jump", clips.Fall).WithSpeed(1.6f);
        var dead = body.State("Dead", clips.Dead);
        body.StartIn(move);

        // Death overrules everything, so it is heard first.
        body.FromAnyState(dead).If("Dead");
        if (attacks)
        {
            // A direction's state takes both triggers at once; a plain attack takes the one.
            AnimationClip?[] byDirection = [clips.AttackR, clips.AttackL, clips.AttackUp, clips.AttackDown];
            for (var i = 0; i < Directions.Length; i++)
            {
                var state = body.State(Directions[i].State, byDirection[i] ?? clips.Attack).Tagged(AttackTag);
                body.FromAnyState(state, 0.06f).If("Attack").If(Directions[i].Trigger).RestartingSelf();
                state.To(move, 0.15f).AfterExitTime(1f);
            }
            var attack = body.State("Attack", clips.Attack).Tagged(AttackTag);
            body.FromAnyState(attack, 0.06f).If("Attack").RestartingSelf();
            attack.To(move, 0.15f).AfterExitTime(1f);
        }
        body.FromAnyState(jump, 0.08f).If("Jump");
        jump.To(fall, 0.2f).AfterExitTime(1f);
        move.To(eat, 0.2f).If("Eat");
        eat.To(move, 0.2f).IfNot("Eat");
        move.To(fall, 0.2f).IfNot("Grounded");
        eat.To(fall, 0.2f).IfNot("Grounded");
        fall.To(move, 0.12f).If("Grounded");
        extra?.Invoke(g, body, move);
        return g;
    }
}
