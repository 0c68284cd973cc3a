namespace Vorn.Views.Menu;

/// <summary>A button with one picture for on and another for off. Off is its look until it is set.</summary>
public sealed class ToogleButton : Component
{
    [Authored] private SceneObject _on = null!;
    [Authored] private SceneObject _off = null!;
    private bool _isActive;

    public void Initialize()
    {
        _isActive = false;
        UpdateContent();
    }

    public void SetActive(bool value)
    {
        _isActive = value;
        UpdateContent();
    }

    public void Toogle()
    {
        _isActive = !_isActive;
        UpdateContent();
    }

    // A button lights only while the pointer is on it, so there is no selection to clear here.
    public void UpdateContent()
    {
        _on.SetActive(_isActive);
        _off.SetActive(!_isActive);
    }
}
