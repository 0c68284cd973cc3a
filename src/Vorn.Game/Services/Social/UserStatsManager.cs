namespace Vorn.Services.Social;

/// <summary>Who plays, as the views name them before the services have said. It outlives every scene.</summary>
public sealed class UserStatsManager : Component
{
    private static readonly KeptInstance<UserStatsManager> Kept = new(nameof(UserStatsManager));

    public string currentUserID = "";
    public string currentUser = "";

    public static UserStatsManager Instance => Kept.Value;

    protected override void Start()
    {
        currentUserID = "NONE";
        currentUser = "PLAYER";
    }
}
