namespace Vorn.Bosses.Baphomet.Body;

/// <summary>The arms and wings, whose pose tells which attack is coming. A pose has the id of its state.</summary>
public sealed class BaphometTorso : Component
{
    public Animator BodyPartRoot = null!;
    public AudioSource OneShotSource = null!;
    public AudioClip ChangeStateClip = null!;

    public void PlayAttacksTransition(int lastPlayedState, int curPlayedState)
    {
        if ((lastPlayedState, curPlayedState) is (3, 2) or (2, 1) or (1, 2) or (2, 3) or (3, 4) or (4, 3))
            BodyPartRoot.SetTrigger($"T_{lastPlayedState}_{curPlayedState}");
        OneShotSource.PlayOneShot(ChangeStateClip);
    }

    public void PlayIdle(int index)
    {
        if (index is 1 or 2)
            BodyPartRoot.SetTrigger(index == 1 ? "T_Idle_1" : "T_1_2");
    }
}
