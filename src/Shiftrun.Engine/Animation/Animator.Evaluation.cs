/*
 * Takes an animator through one frame in a fixed order: queued enter and exit callbacks, layer
 * times, transitions, the callbacks those queued, state updates, the pose, then clip events. Each
 * layer's LayerPlayback carries its state, time and fade between frames. SwitchLayer fills the
 * pending queue and Advance, through CollectEvents, fills firedEvents. State callbacks may replace
 * the controller, which rebuilds the layer arrays, so the evaluation stops once the controller is
 * no longer the one it began with.
 */
namespace Shiftrun.Engine.Animation;

/// <summary>The per-frame work of an animator: callbacks, time, transitions, poses, events.</summary>
public sealed partial class Animator
{
    internal void Evaluate(float dt)
    {
        var running = controller;
        if (running == null) return;
        // Bind also creates the pose buffers WritePose needs and ends fades, so a fade begun
        // before the first evaluation shows as a plain switch.
        if (binding == null) Bind();
        float step = dt * Speed;
        if (!RunPending(running)) return;
        for (int l = 0; l < layers.Length; l++) Advance(l, step);
        // Layers are tested in order and a fired transition clears its triggers at once, so a
        // trigger used by layer 0 is already unset for layer 1.
        for (int l = 0; l < layers.Length; l++) CheckTransitions(running, l);
        if (!RunPending(running)) return;
        for (int l = 0; l < layers.Length; l++)
        {
            RunUpdates(l);
            if (controller != running) return;
        }
        WritePose(running);
        DeliverEvents();
    }

    void Advance(int l, float step)
    {
        var layer = layers[l];
        // Set by Play, CrossFade and a new controller: the asked time is shown for one evaluation,
        // and a new fade does not progress either.
        if (layer.HoldTime) { layer.HoldTime = false; return; }
        var states = controller!.Layers[l].States;
        var state = states[layer.State];
        layer.Time += step * Rate(state);
        // Only the lower end is clamped here. Time may run past 1, where SampleTime holds the last
        // pose.
        if (!state.Loop && layer.Time < 0f) layer.Time = 0f;
        if (layer.Time > layer.EventsUpTo) CollectEvents(state, layer.EventsUpTo, layer.Time);
        layer.EventsUpTo = layer.Time;
        if (!layer.Fading) return;
        if (!layer.SourceFrozen) layer.SourceTime += step * Rate(states[layer.SourceState]);
        // Fades follow the animator's Speed but not the state's, and playing backwards still moves
        // them forward.
        layer.FadeElapsed += MathF.Abs(step);
        if (layer.FadeElapsed >= layer.FadeDuration) layer.Fading = false;
    }

    /// <summary>Passes of the clip per second.</summary>
    float Rate(AnimatorState state)
    {
        int p = state.SpeedParameterIndex;
        float multiplier = p >= 0 ? parameters.Float(p) : 1f;
        // Speed 1, multiplier 2 and a length of 0.5 s give 4 passes per second.
        return state.Speed * multiplier / state.Motion.Length;
    }

    /// <summary>Any-state transitions first (they may cut into a fade), then the state's own once no fade runs.</summary>
    void CheckTransitions(AnimatorController c, int l)
    {
        var layer = layers[l];
        var any = c.Layers[l].AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // During a fade State is already the destination, so without this a condition that
            // stays true would restart the fade at every evaluation.
            if (t.Destination.Index == layer.State && !t.CanTransitionToSelf) continue;
            if (Passes(t, layer)) { Fire(l, t); return; }
        }
        if (layer.Fading) return;
        var own = c.Layers[l].States[layer.State].Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], layer)) { Fire(l, own[i]); return; }
    }

    bool Passes(AnimatorTransition t, LayerPlayback layer)
    {
        // Time is not wrapped: an exit time of 0.75 is met from 0.75 on, also at 1.1 in a loop's
        // second pass.
        if (t.HasExitTime && layer.Time < t.ExitTime) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    bool Holds(AnimatorCondition c)
    {
        int p = c.Parameter.Index;
        bool isFloat = c.Parameter.Type == AnimatorParameterType.Float;
        return c.Mode switch
        {
            ConditionMode.If => parameters.Int(p) != 0,
            ConditionMode.IfNot => parameters.Int(p) == 0,
            ConditionMode.Equals => parameters.Int(p) == (int)c.Threshold,
            ConditionMode.NotEquals => parameters.Int(p) != (int)c.Threshold,
            ConditionMode.Greater => isFloat ? parameters.Float(p) > c.Threshold : parameters.Int(p) > c.Threshold,
            ConditionMode.Less => isFloat ? parameters.Float(p) < c.Threshold : parameters.Int(p) < c.Threshold,
            _ => false,
        };
    }

    void Fire(int l, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger) parameters.ClearTrigger(conditions[i].Parameter.Index);
        SwitchLayer(l, t.Destination.Index, t.Offset, t.Duration);
    }

    /// <summary>Runs queued exits and enters in order, including ones they queue; false when a callback replaced the controller.</summary>
    bool RunPending(AnimatorController running)
    {
        // Count is read again on each pass because callbacks may append by calling Play or
        // CrossFade.
        for (int i = 0; i < pending.Count; i++)
        {
            if (i == MaxCallbacksPerEvaluation)
            {
                Log.Warning($"Animator on '{Name}': state behaviours keep switching states; the rest waits for the next frame.");
                pending.RemoveRange(0, i);
                return true;
            }
            var p = pending[i];
            var list = behaviours[p.Layer][p.State];
            if (list.Length == 0) continue;
            var info = Info(p.Layer, p.State, p.Time);
            for (int k = 0; k < list.Length; k++)
            {
                if (p.Enter) list[k].OnStateEnter(this, info, p.Layer);
                else list[k].OnStateExit(this, info, p.Layer);
                // The queue is left alone here: the setter has emptied it and added the new
                // controller's enter callbacks.
                if (controller != running) return false;
            }
        }
        pending.Clear();
        return true;
    }

    void RunUpdates(int l)
    {
        var layer = layers[l];
        var list = behaviours[l][layer.State];
        if (list.Length == 0) return;
        var info = Info(l, layer.State, layer.Time);
        for (int k = 0; k < list.Length; k++) list[k].OnStateUpdate(this, info, l);
    }

    void WritePose(AnimatorController c)
    {
        var final = finalPose!;
        final.Clear();
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            var states = c.Layers[l].States;
            var state = states[layer.State];
            var output = layer.Output!;
            output.Sample(state.Motion, channelBones[l][layer.State], SampleTime(state, layer.Time));
            // A running source is sampled at its own time. A fade that cut into another starts
            // from the pose SwitchLayer froze.
            if (layer.Fading)
            {
                var from = layer.Frozen!;
                if (!layer.SourceFrozen)
                {
                    var source = states[layer.SourceState];
                    from = sourceScratch!;
                    from.Sample(source.Motion, channelBones[l][layer.SourceState], SampleTime(source, layer.SourceTime));
                }
                output.FadeFrom(from, layer.FadeProgress);
            }
            layer.HasOutput = true;
            // Layers of zero weight are skipped only here; their Output is still sampled, so a
            // later cut-in has a pose to freeze.
            if (l == 0) final.Apply(output, 1f, LayerBlendMode.Override);
            else if (layer.Weight > 0f) final.Apply(output, layer.Weight, c.Layers[l].BlendMode);
        }
        binding!.Write(final);
    }

    /// <summary>
    /// Looping time 2.25 samples 0.25 and -0.25 samples 0.75; otherwise 1.4 samples 1.
    /// </summary>
    static float SampleTime(AnimatorState state, float time) => state.Loop ? time - MathF.Floor(time) : MathX.Clamp01(time);

    void CollectEvents(AnimatorState state, float from, float to)
    {
        var events = state.Motion.Events;
        if (events.Count == 0 || EventListener == null) return;
        if (!state.Loop)
        {
            // The window includes from but not to, so an event exactly at to fires once, in the
            // next window.
            for (int i = 0; i < events.Count; i++)
                if (events[i].Time >= from && events[i].Time < to) firedEvents.Add(events[i].Name);
            return;
        }
        // From 0.9 to 1.2, an event at 0.1 is tried at 0.1 and 1.1, and fires for 1.1. From 0.5 to
        // 10.5, only passes 7 to 10 are tried.
        int first = (int)MathF.Floor(from), last = (int)MathF.Floor(to);
        if (last - first > 3) first = last - 3; // a huge step fires each event a few times, not without bound
        for (int k = first; k <= last; k++)
            for (int i = 0; i < events.Count; i++)
            {
                float at = k + events[i].Time;
                if (at >= from && at < to) firedEvents.Add(events[i].Name);
            }
    }

    void DeliverEvents()
    {
        if (firedEvents.Count == 0) return;
        var listener = EventListener;
        // A listener that sets another controller empties firedEvents, which ends this loop. A
        // listener swapped in meanwhile gets events from the next delivery on.
        for (int i = 0; i < firedEvents.Count && listener != null; i++) listener(firedEvents[i]);
        firedEvents.Clear();
    }

}
