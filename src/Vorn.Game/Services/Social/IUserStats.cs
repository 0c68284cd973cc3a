namespace Vorn.Services.Social;

public interface IUserStats
{
    string UserId { get; }

    string UserName { get; }
}
