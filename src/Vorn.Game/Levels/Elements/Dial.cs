namespace Vorn.Levels.Elements;

/// <summary>Lights its children one by one to show a plate's charge, a timed lever's time left or a relay's count.</summary>
public sealed class Dial : Component
{
    private const float Unlit = 0.2f;

    [Authored] private TriggerElement? _element;
    [Authored] private SimpleRelay? _relay;
    [Authored] private AudioSource? _tick;

    private int _lit;

    private float Reading => _element switch
    {
        { ReturnIn: > 0 } => _element.ReturnIn / _element.timeToReturn,
        { timeToReturn: > 0, isUsed: false } => 0,
        not null => _element.Progress,
        null => _relay?.Progress ?? 0,
    };

    protected override void Update()
    {
        var pips = Owner.Children;
        var lit = (int)MathF.Ceiling(Reading * pips.Count - 0.01f);
        if (lit != _lit)
        {
            _tick?.Play();
        }

        _lit = lit;
        for (var i = 0; i < pips.Count; i++)
        {
            pips[i].Alpha = i < lit ? 1 : Unlit;
        }
    }
}
