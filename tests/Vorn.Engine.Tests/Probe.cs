/*
 * Gives tests a component to place in a scene: its overrides of the engine's callbacks each add a
 * word to Notes in the order they are called, and tests read the list or count a word in it.
 */
namespace Vorn.Engine.Tests;

/// <summary>Writes down what happens to it.</summary>
internal sealed class Probe : Component
{
    public List<string> Notes { get; set; } = [];

    public Action? Stepped { get; set; }

    /// <summary>
    /// Content fills this from an object's name, which lets tests check how references are
    /// resolved.
    /// </summary>
    public Transform? Other { get; set; }

    public float Amount { get; set; }

    public void Note(string what) => Notes.Add(what);

    public int Count(string what) => Notes.Count(note => note == what);

    protected override void Wake() => Note("wake");

    protected override void Start() => Note("start");

    protected override void PhysicsStep()
    {
        Note("step");
        // Runs after the note is added, so the action already finds this step in Notes.
        Stepped?.Invoke();
    }

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnTriggerEnter(Collider other) => Note("enter");

    protected override void OnTriggerStay(Collider other) => Note("stay");

    protected override void OnTriggerExit(Collider other) => Note("exit");

    protected override void OnCollisionEnter(Collision collision) => Note("bump");

    protected override void OnTriggerEnter3D(SphereCollider other) => Note("enter3D");
}
