namespace Vorn.Bosses;

/// <summary>Passes a trigger on to several animators, so that one animation event can move all of a boss's like parts.</summary>
public sealed class Chorus : Component
{
    [Authored] private List<Animator> _members = [];

    public void SetTrigger(string name)
    {
        foreach (var member in _members)
            member.SetTrigger(name);
    }
}
