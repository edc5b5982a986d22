/*
 * Gathers the typed handles through which the animator writes to one controller. Building a set
 * also writes the starting values of Caught, Grounded, MoveSpeed and Dead into that controller,
 * while the triggers are not fired. With a null controller the handles ignore their writes.
 */
using Kestro.Engine.Animation;

namespace KestroGame.App.Game.Actor;

public partial class Animator
{
    /// <summary>The handles of the parameters the character rules write, all on one controller.</summary>
    public class Parameters
    {
        public Parameters(AnimationController? anim)
        {
            Caught = new Parameter<int>(anim, "Caught", 0);
            Release = new Parameter<trigger>(anim, "Release", default);
            Release2 = new Parameter<trigger>(anim, "Release2", default);
            // Read during construction, so an override of _GroundedDefault must not depend on
            // anything a derived constructor body sets.
            Grounded = new Parameter<bool>(anim, "Grounded", _GroundedDefault);
            MoveSpeed = new Parameter<float>(anim, "MoveSpeed", 0f);
            Dead = new Parameter<bool>(anim, "Dead", false);
            Complete = new Parameter<trigger>(anim, "Complete", default);
            Jump = new Parameter<trigger>(anim, "Jump", default);
        }

        /// <summary>Whether a new controller starts standing; a hanging character does not.</summary>
        protected virtual bool _GroundedDefault => false;

        public Parameter<int> Caught { get; set; }
        public Parameter<trigger> Release { get; set; }
        public Parameter<trigger> Release2 { get; set; }
        public Parameter<bool> Grounded { get; set; }
        public Parameter<float> MoveSpeed { get; set; }
        public Parameter<bool> Dead { get; set; }
        public Parameter<trigger> Complete { get; set; }
        public Parameter<trigger> Jump { get; set; }
    }
}
