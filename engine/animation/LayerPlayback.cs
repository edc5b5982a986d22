/*
 * Runs one layer's state machine. Step advances the playing states, ends a finished fade, takes at
 * most one transition and samples the result into the pose; Finish, called after the pose is
 * written, sends the events passed and updates the behaviours. Both work on two Run values:
 * current, and next, which counts only while InTransition is true. Play and the transitions meet
 * in Switch, which starts a fade or changes state at once. The first Step or Play enters the
 * default state.
 */
namespace Kestro.Engine.Animation;

/// <summary>
/// The playback of one layer of one controller: the state that plays, the one it fades to, their times in
/// normalized units (1 per pass of the state), their events and their behaviours.
/// </summary>
internal sealed class LayerPlayback
{
    /// <summary>
    /// Tolerance for rounding in summed frame times, so that a fade or exit time reached but for a
    /// tiny error does not wait another frame.
    /// </summary>
    private const double Slack = 1e-6;

    private readonly AnimationController owner;
    private readonly int layerIndex;
    private readonly GraphLayer layer;
    private readonly StateMotion[] motions;
    private readonly StateBehaviour[][] behaviours;
    private Run current;
    private Run next;
    /// <summary>
    /// Length of the fade and the part of it done, both in seconds; Switch sets them, and they
    /// matter only while InTransition is true.
    /// </summary>
    private float fade;
    private float faded;
    private bool started;

    /// <summary>A state that plays: where it is, and how far its events have been sent.</summary>
    private struct Run
    {
        public int State;
        public double Time;
        public double Sent;

        public static Run Of(int state, double time) =>
            new()
            {
                State = state,
                Time = time,
                Sent = time - 1e-9,
            };
    }

    public LayerPlayback(
        AnimationController owner,
        int index,
        GraphLayer layer,
        Pose pose,
        List<StateBehaviour> shared,
        List<StateBehaviour> all
    )
    {
        this.owner = owner;
        layerIndex = index;
        this.layer = layer;
        Weight = layer.Weight;
        motions = new StateMotion[layer.States.Count];
        behaviours = new StateBehaviour[layer.States.Count][];
        for (var i = 0; i < motions.Length; i++)
        {
            var state = layer.States[i];
            // Binding reads the object's present values as the rest pose, so it has to happen
            // before playback changes them.
            motions[i] = new StateMotion(state, owner, pose);
            var own = new List<StateBehaviour>(shared);
            foreach (var make in state.Behaviours)
            {
                // Each state gets its own instances, called after the shared ones. Only these new
                // ones are added to the caller's list here.
                var b = make();
                own.Add(b);
                all.Add(b);
            }
            behaviours[i] = [.. own];
        }
    }

    public string Name => layer.Name;
    public float Weight { get; set; }
    public bool InTransition { get; private set; }

    public StateInfo CurrentInfo() => started ? Info(current) : StateInfo.None;

    public StateInfo NextInfo() => InTransition ? Info(next) : StateInfo.None;

    public void Reset()
    {
        // The next Step or Play enters the default state again; the state left behind gets no
        // OnExit.
        started = false;
        InTransition = false;
        Weight = layer.Weight;
    }

    public void Play(int stateHash, float normalizedTime)
    {
        var target = Find(stateHash);
        if (target is null)
            return;
        // Switch leaves the current state, so there must be one: on a fresh layer the default
        // state is entered and then exited. An unknown hash has already returned without effect.
        EnsureStarted();
        Switch(Run.Of(target.Index, normalizedTime), 0f);
    }

    /// <summary>Advances the layer by <paramref name="dt"/> seconds, takes a transition if one holds, and samples the pose.</summary>
    public void Step(float dt, Pose pose)
    {
        if (layer.DefaultState is null)
            return;
        EnsureStarted();
        Advance(ref current, dt);
        if (InTransition)
        {
            Advance(ref next, dt);
            faded += dt;
            // Ending the fade before TakeTransition lets the new state's own transitions be tested
            // in the same frame.
            if (faded >= fade - Slack)
                EndFade();
        }
        TakeTransition();
        // A fade of 0.25 s with 0.1 s done gives 0.4 to next and 0.6 to current. Switch starts
        // fades only for positive lengths, so the division never meets zero.
        var f = InTransition ? Math.Clamp(faded / fade, 0f, 1f) : 0f;
        motions[current.State].Sample(owner, pose, current.Time, 1f - f);
        if (InTransition)
            motions[next.State].Sample(owner, pose, next.Time, f);
    }

    /// <summary>After the pose is written: the frame's events, then the behaviours' updates.</summary>
    public void Finish()
    {
        if (!started)
            return;
        SendEvents(ref current);
        if (InTransition)
            SendEvents(ref next);
        Call(current, Callback.Update);
        if (InTransition)
            Call(next, Callback.Update);
    }

    private void EnsureStarted()
    {
        if (started || layer.DefaultState is null)
            return;
        started = true;
        InTransition = false;
        current = Run.Of(layer.DefaultState.Index, 0);
        Call(current, Callback.Enter);
    }

    /// <summary>
    /// Time counts passes, not seconds: 0.1 s at speed 2 in a 4 s state adds 0.05. A blend's length
    /// follows its parameter, so the rate can change from frame to frame.
    /// </summary>
    private void Advance(ref Run run, float dt) => run.Time += dt * layer.States[run.State].Speed / motions[run.State].Length(owner);

    private void TakeTransition()
    {
        var fromAny = layer.FromAny;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            // Transitions from any state are tested first and may interrupt a fade, but one to a
            // state already playing needs CanRestartSelf, or it could restart its target each
            // frame while its conditions hold.
            var playing = t.Target.Index == current.State || (InTransition && t.Target.Index == next.State);
            if ((!playing || t.CanRestartSelf) && Holds(t, current))
            {
                Take(t);
                return;
            }
        }
        if (InTransition)
            return;
        var transitions = layer.States[current.State].Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (Holds(transitions[i], current))
            {
                Take(transitions[i]);
                return;
            }
        }
    }

    private bool Holds(Transition t, in Run from)
    {
        if (t.ExitTime is { } exit)
        {
            var n = from.Time;
            // An exit time below 1 is tested in every pass of a looping state: with 0.75, time 2.8
            // counts as 0.8 and passes, 3.1 as 0.1 and fails. From 1 up it counts total passes.
            if (exit < 1f && layer.States[from.State].Loops)
                n -= Math.Floor(n);
            if (n < exit - Slack)
                return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!owner.Holds(conditions[i]))
                return false;
        return true;
    }

    private void Take(Transition t)
    {
        // Reached only for the transition taken, not for those merely tested, and before any exit
        // or enter callback of the switch runs.
        owner.Consume(t);
        Switch(Run.Of(t.Target.Index, 0), t.Fade);
    }

    /// <summary>Moves to a new state: at once, or by starting a cross-fade. A fade under way ends where it was heading.</summary>
    private void Switch(Run target, float seconds)
    {
        if (InTransition)
            EndFade();
        if (seconds <= 0f)
        {
            // At once, OnExit of the old state comes before OnEnter of the new; with a fade,
            // OnEnter comes now and OnExit when the fade ends.
            Leave(ref current);
            current = target;
            Call(current, Callback.Enter);
            return;
        }
        next = target;
        fade = seconds;
        faded = 0f;
        InTransition = true;
        Call(next, Callback.Enter);
    }

    private void EndFade()
    {
        InTransition = false;
        Leave(ref current);
        // The run is copied with its time and sent mark, so the state plays on from where the fade
        // brought it, without a second OnEnter.
        current = next;
    }

    private void Leave(ref Run run)
    {
        // Finish will no longer see this run, so the events it passed since the last send must go
        // out now, before OnExit.
        SendEvents(ref run);
        Call(run, Callback.Exit);
    }

    private void SendEvents(ref Run run)
    {
        var from = run.Sent;
        // Moved forward before the events go out, so that a handler that makes this layer leave
        // the state does not get the same events sent again.
        run.Sent = run.Time;
        motions[run.State].SendEvents(owner, from, run.Time);
    }

    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }

    private void Call(in Run run, Callback callback)
    {
        var list = behaviours[run.State];
        if (list.Length == 0)
            return;
        // List and info are read before the loop, so all behaviours hear of the same state even if
        // one of them causes a switch.
        var info = Info(run);
        foreach (var b in list)
        {
            try
            {
                switch (callback)
                {
                    case Callback.Enter:
                        b.OnEnter(owner, info, layerIndex);
                        break;
                    case Callback.Update:
                        b.OnUpdate(owner, info, layerIndex);
                        break;
                    default:
                        b.OnExit(owner, info, layerIndex);
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught for each behaviour, so one that throws does not keep the rest from being
                // called.
                owner.Report($"state {info.Name} {callback}", e);
            }
        }
    }

    private StateInfo Info(in Run run)
    {
        var s = layer.States[run.State];
        return new StateInfo(s.Name, s.Hash, s.Tag, (float)run.Time, motions[run.State].Length(owner), s.Speed, s.Loops);
    }

    private GraphState? Find(int hash)
    {
        foreach (var s in layer.States)
            if (s.Hash == hash)
                return s;
        return null;
    }
}
