/*
 * Each override hands a call from PointerRouter on to its signal, with no state or test of its
 * own. After OnDown comes OnUp, and then OnClick only if the pointer is still over it.
 */
namespace Vorn.Engine.Ui;

/// <summary>Passes what the pointer does on as signals.</summary>
public sealed class PointerTrigger : PointerHandler
{
    public Signal OnEnter { get; set; } = new();

    public Signal OnExit { get; set; } = new();

    public Signal OnDown { get; set; } = new();

    public Signal OnUp { get; set; } = new();

    public Signal OnClick { get; set; } = new();

    protected internal override void PointerEntered() => OnEnter.Invoke();

    protected internal override void PointerExited() => OnExit.Invoke();

    protected internal override void PointerPressed() => OnDown.Invoke();

    protected internal override void PointerReleased() => OnUp.Invoke();

    protected internal override void Clicked() => OnClick.Invoke();
}
