/*
 * Keeps the character at a fixed offset from the player and plays the fall on the player's death
 * event. The position is copied in LateUpdate, after the frame's Update calls, so that it doesn't
 * trail behind movement made there.
 */
namespace Vorn.Helpers.Ric;

/// <summary>Ric, who carries the cat and falls over when it dies.</summary>
public sealed class RicCharacter : Component
{
    public Vector3 Offset = new(0, 0, 0.5f);

    protected override void Start() => Core.Instance.PlayerController.OnDeathAction += Trip;

    protected override void LateUpdate() => Transform.Position = Core.Instance.PlayerController.Position + Offset;

    protected override void OnDestroy() => Core.Existing?.PlayerController.OnDeathAction -= Trip;

    private void Trip(Vector3 position, bool isMomentalKill) => Require<Animator>().SetTrigger("trip");
}
