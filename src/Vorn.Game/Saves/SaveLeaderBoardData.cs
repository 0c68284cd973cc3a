namespace Vorn.Saves;

public sealed class SaveLeaderBoardData : SaveData
{
    public int BestScore;

    /// <summary>Keeps the higher score: services that have not answered yet report 0.</summary>
    public void RaiseBestScore(int score) => BestScore = Math.Max(BestScore, score);
}
