/*
 * Compares each clip that starts playing with Video; a different clip clears the flag.
 */
namespace Vorn.Achievements.Conditions;

public sealed class PlayVideoCondition : BaseAchievementCondition
{
    [Authored] public VideoClip Video = null!;

    public override void Init() => Core.Instance.refs.VideoPlayer.OnStartPlayingVideo += clip => IsDone = clip == Video;
}
