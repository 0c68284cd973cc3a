/*
 * Turns the time scale into whole physics steps and game time. Each frame calls BeginFrame, then
 * BeginStep until it returns false, then EndSteps, which sets the time to the frame's end.
 */
namespace Vorn.Engine.Routines;

internal sealed class GameClock
{
    private double _owedSteps;
    private double _frameStart;
    private float _frameScale;
    private int _stepsTaken;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Time.Step;
    public double Now { get; private set; }
    public int Frame { get; private set; }
    public double RealNow => Frame / 60.0;

    public void BeginFrame()
    {
        Frame++;
        _frameStart = Now;
        _frameScale = Scale;
        // The remainder carries over: at scale 0.5, a step runs every second frame.
        _owedSteps += Scale;
        _stepsTaken = 0;
        Delta = Scale * Time.Step;
    }

    public bool BeginStep()
    {
        // A fast-forward that ends inside a step must not run the rest of its hundred.
        if (_stepsTaken > 0 && Scale < _frameScale && _owedSteps >= 1)
        {
            // Lowered from 100 after 3 steps, the frame ends 3 sixtieths after its start.
            _frameScale = _stepsTaken;
            _owedSteps = 0;
        }

        if (_owedSteps < 1 - 1e-6)
        {
            return false;
        }

        _owedSteps -= 1;
        _stepsTaken++;
        Delta = Time.Step;
        // The cap keeps a step from passing the frame's end when the scale is below 1.
        Now = _frameStart + Math.Min(_stepsTaken, _frameScale) / 60.0;
        return true;
    }

    public void EndSteps()
    {
        Delta = _frameScale * Time.Step;
        Now = _frameStart + _frameScale / 60.0;
    }
}
