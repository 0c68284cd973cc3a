namespace Vorn.Hub;

/// <summary>The HUD of the tutorial and the runner.</summary>
public sealed class TutorialView : ScoreHudView
{
    protected override string NewSessionLog => "[TUTORIAL VIEW] isNewSession:";

    protected override void Listen(bool listen)
    {
        if (listen)
            Score.BestScoreUpdateEvent += UpdateBestScore;
        else
            Score.BestScoreUpdateEvent -= UpdateBestScore;
    }
}
