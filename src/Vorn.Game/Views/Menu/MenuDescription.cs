namespace Vorn.Views.Menu;

/// <summary>The line that explains whatever is under the pointer.</summary>
public sealed class MenuDescription : Component
{
    private const string RestingKey = "Menu_Description_Esc_To_Return";

    [Authored] private UTextLocalize _descriptionLabel = null!;
    [Authored] private AudioSource _hoverSound = null!;

    /// <summary>The pointer entered or left the thing that the key describes.</summary>
    public void Point(string key, bool isIn)
    {
        if (isIn)
        {
            _descriptionLabel.Show(key);
            _hoverSound.Play();
        }
        else if (_descriptionLabel.TextKey == key)
        {
            ResetDescription();
        }
    }

    public void ResetDescription() => _descriptionLabel.Show(RestingKey);
}
