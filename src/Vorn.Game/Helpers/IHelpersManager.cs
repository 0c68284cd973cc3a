/*
 * Passes game events to all helpers and finds one by number.
 */
namespace Vorn.Helpers;

public interface IHelpersManager
{
    void ResetHelpers();

    void ActivateHelpers();

    void DeactivateHelpers();

    IHelper? GetHelper(int helperId);

    T? GetHelper<T>(int helperId) where T : class;
}
