namespace Vorn.Services.Social;

/// <summary>Who is signed in, and the numbers the services keep about them.</summary>
public interface IUserStats
{
    string UserId { get; }

    string UserName { get; }

    int GetUserStat(string userStatName);

    void SetUserStat(string userStatName, int value);
}
