/*
 * Tells a pooled object its pool and the group it belongs to.
 */
namespace Vorn.Bosses.SeaMistress.Road;

public interface IPoolable
{
    void Init(Pool pool, int groupIndex);
}
