namespace Vorn.Engine.Animation;

/// <summary>Which clock moves an animation.</summary>
public enum UpdateMode { Normal, Physics, Unscaled }

/// <summary>Plays a <see cref="StateMachine"/>. Disabling it freezes it; deactivating its object resets it.</summary>
public sealed class Animator : Component
{
    private LayerPlayer[]? _layers;
    private float[]? _values;
    private bool _atStart = true;

    [Authored]
    public StateMachine Machine { get; private set; } = null!;

    public UpdateMode UpdateMode { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds of the first states that count as played already, to put copies out of step.</summary>
    public float Offset { get; set; }

    private float[] Values => _values ??= new float[Machine.Kinds.Count];

    private LayerPlayer[] Layers
    {
        get
        {
            if (_layers is null)
            {
                _layers = [];
                _layers = MakeLayers(new ChannelSet(Owner));
            }

            if (_atStart)
            {
                _atStart = false;
                foreach (var layer in _layers)
                {
                    layer.Restart();
                    if (Offset > 0 && layer.Length > 0)
                    {
                        layer.Jump(0, Offset / layer.Length);
                    }
                }
            }

            return _layers;
        }
    }

    /// <summary>It stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        if (IndexOf(name) is var index and >= 0)
        {
            Values[index] = value;
        }
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => IndexOf(name) is var index and >= 0 ? Values[index] : 0;

    /// <summary>Jumps to a state, in whichever layer has it unless one is named.</summary>
    public void Play(string state, float normalizedTime = 0, int layer = -1)
    {
        var player = layer < 0 ? Array.Find(Layers, candidate => candidate.IndexOf(state) >= 0) : Layers[layer];
        if (player?.IndexOf(state) is int index and >= 0)
        {
            player.Jump(index, normalizedTime);
        }
        else
        {
            Faults.Report(Machine.Source.Error($"there is no state '{state}' for '{Owner.Path}' to play"));
        }
    }

    public string StateName(int layer = 0) => Layers[layer].State.Name;

    /// <summary>The share of the state's clip that has played; whole numbers count a loop's laps.</summary>
    public float NormalizedTime(int layer = 0) => Layers[layer].NormalizedTime;

    public float StateLength(int layer = 0) => Layers[layer].Length;

    /// <summary>Back to the first states, with every parameter cleared.</summary>
    public void Rebind()
    {
        OnDeactivated();
        Pose();
    }

    /// <summary>Plays on by hand, whatever the clocks say.</summary>
    public void Advance(float seconds)
    {
        foreach (var layer in Layers)
        {
            layer.Advance(seconds * Speed);
        }
    }

    /// <summary>What it will have done to an object some seconds from now, if left alone. False when it keys nothing there.</summary>
    public bool Foresee(SceneObject target, float seconds, ref Prospect prospect)
    {
        bool keyed = false;
        foreach (var layer in Layers)
        {
            keyed |= layer.Foresee(target, seconds * Speed, ref prospect);
        }

        return keyed;
    }

    public override void Check(ContentCheck check)
    {
        Bind();
        foreach (var state in Machine is null ? [] : Layers.SelectMany(layer => layer.ChannelsOfStates))
        {
            foreach (var parts in state.Where(channel => channel.Target is Transform).GroupBy(channel => ((Transform)channel.Target).Owner))
            {
                // A scale keyed whole keys every axis; one that squashes keys one of the two.
                var scaled = parts.Where(channel => channel.Name == nameof(Transform.LocalScale)).Select(channel => channel.Axis).ToList();
                bool turned = parts.Any(channel => channel.Name is nameof(Transform.LocalAngle) or nameof(Transform.LocalEuler));
                bool squashed = scaled.Contains(0) != scaled.Contains(1);
                if (parts.Key.Get<RectTransform>() is not null && DrawnAnotherWay(parts.Key, turned, squashed) is { } what)
                    check.Report($"{parts.Key.Name} holds {what}, drawn in another way while it is {(turned ? "turned" : "squashed")}, which the card compiles in play: grow it whole, or shake it");
            }
        }
    }

    /// <summary>In an interface, a clip that turns, and a panel's rim squashed on one axis, are other kinds of draw.</summary>
    private static string? DrawnAnotherWay(SceneObject part, bool turned, bool squashed)
    {
        foreach (var held in part.GetAllInChildren<Component>(includeInactive: true))
        {
            switch (held)
            {
                case Mask when turned:
                    return $"a mask, {held.Owner.Name}";
                case Image { FillAmount: < 1 } when turned:
                    return $"a partly filled picture, {held.Owner.Name}";
                case Image { Sprite: null, Material: null, Border: > 0 } when squashed:
                    return $"a panel's rim, {held.Owner.Name}";
            }
        }

        return null;
    }

    internal void Bind() => _ = Machine is null ? null : Layers;

    internal override void OnDeactivated()
    {
        Array.Clear(_values ?? []);
        _atStart = true;
    }

    internal override void AnimateStep()
    {
        if (UpdateMode == UpdateMode.Physics)
        {
            Advance(Time.Step);
        }
    }

    internal override void Animate()
    {
        if (UpdateMode != UpdateMode.Physics)
        {
            Advance(UpdateMode == UpdateMode.Unscaled ? Time.RealDelta : Time.Delta);
        }
    }

    protected override void OnEnable()
    {
        if (_atStart)
        {
            Pose();
        }
    }

    private LayerPlayer[] MakeLayers(ChannelSet channels) =>
        [.. Machine.Layers.Select(layer => new LayerPlayer(this, layer, channels, Values))];

    private void Pose() => Array.ForEach(Layers, static layer => layer.Pose());

    private int IndexOf(string name)
    {
        if (Machine.Parameters.TryGetValue(name, out int index))
        {
            return index;
        }

        Faults.Report(Machine.Source.Error($"there is no parameter '{name}', which '{Owner.Path}' is asked for"));
        return -1;
    }
}
