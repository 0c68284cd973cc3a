/*
 * Deliver has Hover work out which handlers are under the pointer, and then Press acts on that
 * list, so the order matters. Only the topmost hit counts: handlers are gathered from it up
 * through its parents, innermost first. _pressed keeps those that were there at the press until
 * the release, wherever the pointer goes.
 */
namespace Vorn.Engine.Ui;

/// <summary>Tells the handlers under a free pointer what it does.</summary>
internal sealed class PointerRouter
{
    private readonly List<SceneObject> _hits = [];
    private readonly List<PointerHandler> _pressed = [];
    private List<PointerHandler> _under = [];
    private List<PointerHandler> _before = [];

    public void Deliver(InputState input)
    {
        try
        {
            Hover(input);
            Press(input);
        }
        catch (Exception exception)
        {
            // A handler that throws ends the press: no more drags, release or click follow from
            // it.
            _pressed.Clear();
            Faults.Report(exception);
        }
    }

    private void Hover(InputState input)
    {
        (_before, _under) = (_under, _before);
        // After the swap this is the older list, free for reuse, while _before holds the last
        // frame's handlers.
        _under.Clear();
        _hits.Clear();
        if (!input.CursorLocked)
        {
            Pointer.Raycast(input.Position, _hits);
        }

        for (var node = _hits.Count > 0 ? _hits[0] : null; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is PointerHandler { IsRunning: true } handler)
                {
                    _under.Add(handler);
                }
            }

            // Handlers already gathered inside the group go too. The next hit is not tried, so the
            // group still shields what is behind it.
            if (node.Get<CanvasGroup>() is { Interactable: false })
            {
                _under.Clear();
                break;
            }
        }

        foreach (var handler in _before)
        {
            if (!_under.Contains(handler) && handler.Exists)
            {
                handler.IsHovered = false;
                handler.PointerExited();
            }
        }

        foreach (var handler in _under)
        {
            if (!handler.IsHovered)
            {
                handler.IsHovered = true;
                handler.PointerEntered();
            }

            if (input.Wheel != 0)
            {
                handler.Scrolled(input.Wheel);
            }
        }
    }

    private void Press(InputState input)
    {
        if (Mouse.Pressed)
        {
            Release();
            _pressed.AddRange(_under);
            foreach (var handler in _pressed)
            {
                // Only the innermost object's handlers are pressed and can be clicked; outer ones
                // just get drags. So a button in a ScrollView can be clicked, and dragging on it
                // scrolls the view.
                if (handler.Owner == _pressed[0].Owner)
                {
                    handler.IsPressed = true;
                    handler.PointerPressed();
                }
            }
        }

        // Drags come before the release test, so a press and release within one frame still gives
        // press, drag, release and click in that order.
        _pressed.ForEach(static handler => (handler.IsRunning ? handler : null)?.PointerDragged());
        if (!input.Held.Contains(Key.MouseLeft))
        {
            Release();
        }
    }

    private void Release()
    {
        foreach (var handler in _pressed)
        {
            if (handler.IsPressed)
            {
                handler.IsPressed = false;
                handler.PointerReleased();
                (handler is { IsHovered: true, IsRunning: true } ? handler : null)?.Clicked();
            }
        }

        _pressed.Clear();
    }
}
