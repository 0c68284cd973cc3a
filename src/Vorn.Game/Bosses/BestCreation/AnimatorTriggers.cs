namespace Vorn.Bosses.BestCreation;

internal static class AnimatorTriggers
{
    /// <summary>Sets a trigger, and takes back its opposite in case that was never used.</summary>
    public static void ReplaceTrigger(this Animator animator, string stale, string fresh)
    {
        animator.ResetTrigger(stale);
        animator.SetTrigger(fresh);
    }
}
