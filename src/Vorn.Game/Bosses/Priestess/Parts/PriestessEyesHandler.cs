/*
 * Owns the loose eyes, one per socket. InitEyes must run before ActivateEyes, which pairs eye,
 * socket and force by index. DeactivateEyes bursts those still running, and DestroyEyes empties
 * the list, so InitEyes is needed again after it.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>The eyes that a stun flings out of their sockets.</summary>
public sealed class PriestessEyesHandler : Component
{
    /// <summary>
    /// Directions, scaled by _eyeForceCoefficient: with 20, the first eye gets (-10, -20).
    /// </summary>
    private static readonly Vector2[] EyesForces = [new(-0.5f, -1), new(0.5f, -1), new(0, 1)];

    [Authored] public Template eyePrefab = null!;

    [Authored] private List<Transform> _parents = [];
    [Authored] private float _eyeForceCoefficient = 20;
    private readonly List<PriestessEyeHandler> _eyes = [];

    public IEnumerable<PriestessEyeHandler> Loose => _eyes.Where(eye => eye.IsRunning);

    public void InitEyes()
    {
        foreach (var socket in _parents)
        {
            var eye = eyePrefab.Spawn(socket.Owner);
            eye.SetActive(false);
            _eyes.Add(eye.Require<PriestessEyeHandler>());
        }
    }

    public void ActivateEyes()
    {
        for (var i = 0; i < _eyes.Count; i++)
            _eyes[i].Activate(_parents[i], EyesForces[i] * _eyeForceCoefficient);
    }

    public void DeactivateEyes()
    {
        foreach (var eye in Loose)
            eye.Deactivate();
    }

    public void DestroyEyes()
    {
        _eyes.ForEach(eye => eye.DestroyEye());
        _eyes.Clear();
    }

    public override void Check(ContentCheck check)
    {
        // ActivateEyes indexes EyesForces by socket, so a fourth socket would run past its end.
        if (_parents.Count > EyesForces.Length)
            check.Report("She has more sockets than ways to fling an eye.");
    }
}
