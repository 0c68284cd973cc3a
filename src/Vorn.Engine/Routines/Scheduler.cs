/*
 * Keeps the running routines and resumes those that are due in each pass of a frame, in the order
 * they started.
 */
namespace Vorn.Engine.Routines;

internal enum Pass { PhysicsStep, Frame, EndOfFrame }

internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<WaitFor> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        // Runs up to the first wait at once, so a routine that ends there is never listed.
        routine.Resume(Runtime.Current.Clock);
        if (routine.IsRunning)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void Run(Pass pass)
    {
        var clock = Runtime.Current.Clock;
        // The count is fixed first, so routines started during the pass are not visited in it.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(pass, clock))
            {
                _routines[i].Resume(clock);
            }
        }

        if (pass == Pass.EndOfFrame)
        {
            _routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}
