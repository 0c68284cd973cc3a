/*
 * Queues each achievement when its model reports a win, then shows them one at a time. Update
 * takes the next only while _showing is false, and OnHidden ends the turn.
 */
namespace Vorn.Achievements;

/// <summary>The plaque that slides in when an achievement is won. Several at once take turns.</summary>
public sealed class AchievementToast : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Text _title = null!;

    private readonly Queue<AchievementModel> _waiting = new();
    private bool _showing;

    protected override void Start()
    {
        foreach (var achievement in Core.Instance.Social.Achievements.Achievements)
        {
            // The event is not repeated for late listeners, so a win from before Start gets no
            // plaque.
            achievement.OnAchieved += _waiting.Enqueue;
        }
    }

    protected override void Update()
    {
        if (!_showing && _waiting.TryDequeue(out var achievement))
        {
            _showing = true;
            _icon.Sprite = achievement.Definition.openedIcon;
            _title.Value = achievement.Definition.Title;
            _animator.SetTrigger("Show");
        }
    }

    /// <summary>
    /// Until this runs, Update leaves the rest of the queue waiting.
    /// </summary>
    private void OnHidden() => _showing = false;
}
