/*
 * Gives every pickup one life cycle of virtual hooks around a single movement coroutine. Take goes
 * through OnTaked, which raises OnTakedEvent and then calls StopMove; Disappear calls StopMove
 * too. StopMove ends the coroutine held in _moveCor and runs OnFinishMove, so that hook can run
 * more than once for one pickup.
 */
namespace Vorn.Scoring.Bonuses;

/// <summary>Something the cat picks up.</summary>
public class BaseBonus : Component
{
    public Action? OnTakedEvent;
    public float MoveTime = 10;
    public AudioClip? PickUpClip;

    protected float _curMoveTime;
    protected bool _touchPlayer;

    private CustomCoroutine? _moveCor;

    public void Take()
    {
        Log.Warning($"Take Bonus:{GetType().Name}");
        OnTaked();
    }

    public virtual void Init()
    {
    }

    public virtual void Appear()
    {
    }

    public virtual void Disappear() => StopMove();

    public virtual void StartMove()
    {
        _curMoveTime += Time.Delta;
        _moveCor = Core.Instance.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, CanMove, Move, 0, OnFinishMove);
    }

    public virtual void SetActive(bool active)
    {
    }

    public virtual bool CanMove() => _curMoveTime < MoveTime && !_touchPlayer;

    public virtual void Move()
    {
    }

    public virtual void OnFinishMove()
    {
    }

    public virtual void OnTaked()
    {
        OnTakedEvent?.Invoke();
        StopMove();
    }

    public virtual void StopMove()
    {
        Core.Instance.StopCoroutine(_moveCor);
        OnFinishMove();
    }

    /// <summary>
    /// Existing may be null here, when there is no core left to stop anything. OnFinishMove is not
    /// run, unlike in StopMove.
    /// </summary>
    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_moveCor);
}
