namespace Vorn.Tools.Bot.Navigation;

/// <summary>Keeps count of the death timer as a player would: contacts that follow each other closely share one budget.</summary>
internal sealed class LavaAllowance
{
    private const float LavaDrain = 0.8225f;

    private float _spent, _spentBefore, _lastContact = float.NegativeInfinity, _watchedAt;
    private bool _isInContact;

    /// <summary>Called between steps. True when the allowance has changed in a way that no plan reckons with.</summary>
    public bool Watch()
    {
        var core = Core.Instance;
        bool wasInContact = _isInContact, hadSpent = _spent > 0;
        _isInContact = core.PlayerController.Doom > 0;
        if (_isInContact || wasInContact)
            (_spent, _lastContact) = (_spent + Time.Now - _watchedAt, Time.Now);
        else if (Time.Now - _lastContact > core.LM.CurrentLevel.relaxTime)
            _spent = 0;
        _spentBefore = _isInContact ? _spentBefore : _spent;
        _watchedAt = Time.Now;
        return wasInContact && !_isInContact || hadSpent && _spent == 0;
    }

    /// <summary>How many steps may end in lava. Getting in and out again makes the contact up to a step longer.</summary>
    public int Steps(float stepSeconds)
    {
        float seconds = (Core.Instance.LM.CollisionTimer - _spentBefore) / LavaDrain - (_spent - _spentBefore);
        return Math.Clamp((int)(seconds / MathF.Max(stepSeconds, 0.01f)) - 1, 0, 12);
    }
}
