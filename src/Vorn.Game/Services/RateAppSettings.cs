/*
 * Limits review requests: by default 3 in all, at least 24 hours apart.
 */
namespace Vorn.Services;

public sealed class RateAppSettings : Asset
{
    public int RateHoursDelay = 24;
    public int MaxRequestsAmount = 3;
}
