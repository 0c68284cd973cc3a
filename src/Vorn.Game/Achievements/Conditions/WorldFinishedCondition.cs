namespace Vorn.Achievements.Conditions;

public sealed class WorldFinishedCondition : BaseAchievementCondition
{
    public string WorldId = "";

    public override void Init()
    {
        IsDone = Saved.Worlds.IsWorldFinished(WorldId);

        // The event comes before the world is entered in the record.
        Saved.Worlds.OnWorldFinished += world => IsDone = world == WorldId || Saved.Worlds.IsWorldFinished(WorldId);
    }
}
