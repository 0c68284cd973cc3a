/*
 * Pausing disables the running animators and notes each in _frozenAnimators; unpausing enables
 * just those again. Listeners of OnLevelPause are told after the animators and the flag have
 * changed.
 */
namespace Vorn.Levels;

// Freezing the level's animators.
public sealed partial class LevelManager
{
    private readonly List<Animator> _allAnimators = [];
    private readonly List<Animator> _frozenAnimators = [];

    public event Action<bool>? OnLevelPause;

    public bool isLevelPaused { get; private set; }

    /// <summary>Freezes every animator that runs on game time, and those handed to <see cref="AddAnimatorToActive"/>.</summary>
    public void PauseLevel()
    {
        var animators = Stage.FindAll<Animator>().Where(animator => animator.UpdateMode != UpdateMode.Unscaled);
        // The filter is evaluated as the loop goes, so an animator found in both sources is
        // already disabled the second time and is noted once. One that was disabled before the
        // pause is never noted, and so stays disabled afterwards.
        foreach (var animator in animators.Concat(_allAnimators).Where(animator => animator is { Exists: true, Enabled: true }))
        {
            animator.Enabled = false;
            _frozenAnimators.Add(animator);
        }

        isLevelPaused = true;
        OnLevelPause?.Invoke(true);
    }

    public void UnpauseLevel()
    {
        ThawAnimators();
        isLevelPaused = false;
        OnLevelPause?.Invoke(false);
    }

    public void AddAnimatorToActive(Animator anim)
    {
        if (!_allAnimators.Contains(anim))
            _allAnimators.Add(anim);
    }

    /// <summary>
    /// Reading a new scene's settings also calls this, so animators destroyed with their scene are
    /// skipped.
    /// </summary>
    private void ThawAnimators()
    {
        foreach (var animator in _frozenAnimators.Where(animator => animator.Exists))
            animator.Enabled = true;

        _frozenAnimators.Clear();
    }
}
