namespace Vorn.Player;

/// <summary>While it is up, a death costs no life.</summary>
public class PlayerShield : Component
{
    public bool IsActive { get; private set; }

    public virtual void Activate() => Raise(true);

    public virtual void Deactivate() => Raise(false);

    private void Raise(bool up)
    {
        IsActive = up;
        Owner.SetActive(up);
    }
}
