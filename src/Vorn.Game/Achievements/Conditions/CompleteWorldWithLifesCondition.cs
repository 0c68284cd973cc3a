namespace Vorn.Achievements.Conditions;

/// <summary>A world finished with exactly this many lives.</summary>
public sealed class CompleteWorldWithLifesCondition : BaseAchievementCondition
{
    public int Lifes = 1;

    public override void Init() => Events.OnWorldFinish += _ => IsDone = Cat.GetLifes() == Lifes;
}
