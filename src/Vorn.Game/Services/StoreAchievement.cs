/*
 * Pairs an id with a completed flag, immutable and compared by value.
 */
namespace Vorn.Services;

public readonly record struct StoreAchievement(string Id, bool Completed);
