/*
 * Moves one layer through its states, with Enter as the one place that changes the current state.
 * Restart or Jump puts it in a state; Advance then takes an open exit, moves the time, poses the
 * channels, raises the events it passed and carries leftover time into the next lap or state.
 * Events and behaviours may themselves enter another state, so entries are counted in _entries,
 * and Advance and RaiseEvents stop when the count has changed. The parameter array is shared with
 * the caller, and a taken exit sets its triggers back to zero there.
 */
namespace Vorn.Engine.Animation;

/// <summary>Plays one layer of one animator.</summary>
internal sealed class LayerPlayer
{
    private const float Slack = 1e-4f;
    private const int MostLapsAtOnce = 256;

    private readonly Animator _animator;
    private readonly MachineLayer _layer;
    private readonly float[] _parameters;
    private readonly Clip[] _clips;
    private readonly StateBehaviour[][] _behaviours;
    private readonly List<Channel> _returning = [];
    private int _state;
    private int _nextEvent;
    private int _laps;
    private int _entries;
    private float _time;
    private float _fade = 1;
    /// <summary>
    /// Set once OnEnter has been told for the current state, so that OnExit goes only to a state
    /// that heard of its start.
    /// </summary>
    private bool _announced;

    public LayerPlayer(Animator animator, MachineLayer layer, ChannelSet channels, float[] parameters)
    {
        (_animator, _layer, _parameters) = (animator, layer, parameters);
        _clips = [.. layer.States.Select(state => new Clip(state.Source, channels))];
        _behaviours = [.. layer.States.Select(state => state.Source["behaviours"]?.As<StateBehaviour[]>(animator.Owner) ?? [])];
    }

    public MachineState State => _layer.States[_state];

    public float Length => _clips[_state].Length;

    /// <summary>What each of the layer's states keys.</summary>
    public IEnumerable<Channel[]> ChannelsOfStates => _clips.Select(clip => clip.Channels);

    public float NormalizedTime => Length > 0 ? _laps + _time / Length : 1;

    public int IndexOf(string state) => Array.FindIndex(_layer.States, found => found.Name == state);

    public void Restart()
    {
        _announced = false;
        Enter(0, blend: false);
    }

    /// <summary>Events before the time it lands on are skipped.</summary>
    public void Jump(int state, float normalizedTime)
    {
        Enter(state, blend: false);
        _time = Length * (State.Loops ? Maths.Repeat(normalizedTime, 1) : Maths.Clamp01(normalizedTime));
        // The count of earlier events serves as the index of the next one, which needs the events
        // in order of time. One exactly at the landing time still fires.
        _nextEvent = _clips[_state].Events.Count(entry => entry.Time < _time);
    }

    public void Pose()
    {
        float fade = Ease.Smooth.Apply(_fade);
        foreach (var channel in _returning)
        {
            channel.Value = channel.IsStepped || fade >= 1 ? channel.Rest : float.Lerp(channel.FadeFrom, channel.Rest, fade);
        }

        if (fade >= 1)
        {
            _returning.Clear();
        }

        _clips[_state].Apply(_time, State.Weight.Of(_parameters), fade);
    }

    public void Advance(float seconds)
    {
        TakeExit(atEnd: false);
        // State may be the one just entered, and its fade takes this step at once: 0.05 s of a 0.2
        // s fade gives 0.25. A state entered in the loop below begins its fade with the next call.
        _fade = State.Fade > 0 ? _fade + seconds / State.Fade : 1;
        for (int lap = 0; lap < MostLapsAtOnce; lap++)
        {
            int entries = _entries;
            if (!_announced)
            {
                _announced = true;
                Tell(static (behaviour, animator) => behaviour.OnEnter(animator));
            }

            float speed = State.Speed.Of(_parameters);
            float reached = _time + seconds * speed;
            bool ended = speed >= 0 && reached >= Length - Slack;
            float before = _time;
            _time = ended ? Length : Math.Max(0, reached);
            Pose();
            RaiseEvents(entries, before, speed);
            // Backwards past the start, a loop goes on from its end with the next call; the
            // overshoot is dropped.
            if (reached < 0 && State.Loops && entries == _entries)
            {
                (_time, _nextEvent) = (Length, _clips[_state].Events.Count);
            }

            if (entries != _entries || !_animator.Owner.ActiveInHierarchy)
            {
                return;
            }

            // Leftover time is turned back into seconds because the next state may have another
            // speed. At 0.9 of a 1 s clip, 0.3 s at speed 2 reach 1.5, so 0.5 / 2 = 0.25 s are
            // carried over.
            seconds = speed > 0 ? Math.Max(0, reached - Length) / speed : 0;
            if (!ended || !_animator.IsRunning || !GoOn())
            {
                break;
            }
        }

        Tell(static (behaviour, animator) => behaviour.OnUpdate(animator));
    }

    /// <summary>Follows loops, and the transitions that wait for nothing but the end.</summary>
    public bool Foresee(SceneObject target, float seconds, ref Prospect prospect)
    {
        // Works on copies, so looking ahead raises no events and uses up no triggers.
        var (state, time) = (_state, _time + seconds * State.Speed.Of(_parameters));
        for (int lap = 0; lap < MostLapsAtOnce && time > _clips[state].Length; lap++)
        {
            int next = Array.Find(_layer.States[state].Exits, static exit => exit is { AtEnd: true, Tests: [] })?.Target
                ?? (_layer.States[state].Loops ? state : -1);
            if (next < 0)
            {
                break;
            }

            (state, time) = (next, time - _clips[state].Length);
        }

        return _clips[state].Foresee(target, time, ref prospect);
    }

    /// <summary>At the end of the clip: leaves the state, or begins its next lap.</summary>
    private bool GoOn()
    {
        if (TakeExit(atEnd: true))
        {
            return true;
        }

        // A loop of no length would take no time and spin until the cap.
        if (!State.Loops || Length <= 0)
        {
            return false;
        }

        (_time, _nextEvent) = (0, 0);
        _laps++;
        return true;
    }

    /// <summary>An event fires whenever the time comes to it, from either side.</summary>
    private void RaiseEvents(int entries, float before, float speed)
    {
        var events = _clips[_state].Events;
        while (speed >= 0 && entries == _entries && _nextEvent < events.Count && events[_nextEvent].Time <= _time + Slack)
        {
            // The index moves on before the call, since the called code may jump and set it anew.
            events[_nextEvent++].Calls.InvokeGuarded();
        }

        // Going back from 0.6 to 0.4 over events at 0.2, 0.5 and 0.8 fires only 0.5 and leaves the
        // index on it, so that forward play fires it again. An event at the starting time is left
        // out, as the time was already there.
        for (int i = events.Count - 1; speed < 0 && entries == _entries && i >= 0 && events[i].Time >= _time; i--)
        {
            _nextEvent = events[i].Time > _time ? i : _nextEvent;
            if (events[i].Time < before)
            {
                events[i].Calls.InvokeGuarded();
            }
        }
    }

    private bool TakeExit(bool atEnd) => TakeExit(_layer.FromAny, atEnd, fromAny: true) || TakeExit(State.Exits, atEnd, fromAny: false);

    private bool TakeExit(Transition[] exits, bool atEnd, bool fromAny)
    {
        foreach (var exit in exits)
        {
            // Without the check on the target, an exit from any state would enter its own target
            // again on each call while its tests hold. TryTake comes last because it uses up
            // triggers.
            if (exit.AtEnd == atEnd && (!fromAny || exit.Target != _state || exit.MayRestart) && exit.TryTake(_parameters))
            {
                Enter(exit.Target, blend: true);
                return true;
            }
        }

        return false;
    }

    private void Enter(int state, bool blend)
    {
        // Told while _state is still the old one, whose behaviours Tell looks up. The flag goes
        // down first, so an OnExit that enters a state isn't told twice.
        if (_announced)
        {
            _announced = false;
            Tell(static (behaviour, animator) => behaviour.OnExit(animator));
        }

        foreach (var channel in _entries == 0 || _layer.States[state].Keeps ? [] : _clips[_state].Channels)
        {
            if (!_returning.Contains(channel))
            {
                _returning.Add(channel);
            }
        }

        foreach (var channel in _clips[state].Channels)
        {
            _returning.Remove(channel);
            channel.FadeFrom = channel.Value;
        }

        // The fade starts over, so channels still on their way to rest must start from where they
        // are now, or they would jump back.
        _returning.ForEach(static channel => channel.FadeFrom = channel.Value);
        (_state, _time, _nextEvent, _laps) = (state, 0, 0, 0);
        _fade = blend && State.Fade > 0 ? 0 : 1;
        _entries++;
    }

    private void Tell(Action<StateBehaviour, Animator> notice)
    {
        foreach (var behaviour in _behaviours[_state])
        {
            notice(behaviour, _animator);
        }
    }
}
