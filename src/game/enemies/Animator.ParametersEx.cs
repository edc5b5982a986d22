/*
 * Binds the attack triggers and the eating flag to an animation controller by name, so the strings
 * must match the controller's parameters. The enemy animator builds one on its first frame, then
 * fires or sets the parameters as the action status changes.
 */
using Kestro.Engine.Animation;
using KestroGame.App.Game.Actor;

namespace KestroGame.App.Game.Enemy;

public partial class Animator
{
    /// <summary>The attack and eating parameters of an enemy's controller; a name the controller lacks is ignored.</summary>
    public sealed class ParametersEx
    {
        public ParametersEx(AnimationController? anim)
        {
            Attack = new Parameter<trigger>(anim, "Attack", default);
            AttackR = new Parameter<trigger>(anim, "Attack_R", default);
            AttackL = new Parameter<trigger>(anim, "Attack_L", default);
            AttackU = new Parameter<trigger>(anim, "Attack_Up", default);
            AttackD = new Parameter<trigger>(anim, "Attack_Down", default);
            Eat = new Parameter<bool>(anim, "Eat", false);
        }

        public Parameter<trigger> Attack { get; set; }
        /// <summary>
        /// Fired for a negative x direction, AttackL for a positive one; (-1, 1, 0) fires this, not
        /// AttackU.
        /// </summary>
        public Parameter<trigger> AttackR { get; set; }
        public Parameter<trigger> AttackL { get; set; }
        public Parameter<trigger> AttackU { get; set; }
        public Parameter<trigger> AttackD { get; set; }
        public Parameter<bool> Eat { get; set; }
    }
}
