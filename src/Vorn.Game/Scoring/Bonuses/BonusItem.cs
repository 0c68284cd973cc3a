/*
 * Fills the score label from bonusId and bonusScore, which must be set before Init, and then shows
 * the row.
 */
namespace Vorn.Scoring.Bonuses;

/// <summary>One row of the score screen.</summary>
public sealed class BonusItem : Component
{
    [Authored] public Text bonusName = null!;
    [Authored] public Text bonusScoreLabel = null!;

    public string bonusId = "";
    public int bonusScore;

    public void Init()
    {
        // A score of 0 leaves the label blank, except on the survive row.
        bonusScoreLabel.Value = bonusScore > 0 ? $"{bonusScore}"
            : bonusId == ScoreConstants.SCORE_LEVEL_BONUS_SURVIVE ? Language.Get("Inter_Three_Lives_Up")
            : "";
        Owner.SetActive(true);
    }
}
