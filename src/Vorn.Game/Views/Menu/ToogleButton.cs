namespace Vorn.Views.Menu;

/// <summary>A button with one picture for on and another for off.</summary>
public sealed class ToogleButton : Component
{
    [Authored] private SceneObject _on = null!;
    [Authored] private SceneObject _off = null!;

    public void SetActive(bool value)
    {
        _on.SetActive(value);
        _off.SetActive(!value);
    }
}
