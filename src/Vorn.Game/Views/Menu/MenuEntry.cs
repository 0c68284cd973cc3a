/*
 * Draws one entry from two flags: IsActive, which the tab sets while its page is shown, and _isIn,
 * which follows the pointer. Changes to either go through UpdateLook, so the highlight, the marker
 * and the label colour agree.
 */
namespace Vorn.Views.Menu;

/// <summary>A button of the menu: it lights up under the pointer and explains itself in the description line.</summary>
public sealed class MenuEntry : Component
{
    [Authored] private string _descriptionKey = null!;
    [Authored] private SceneObject _mouseOver = null!;
    [Authored] private SceneObject? _active;
    [Authored] private Text? _label;

    private bool _isIn;

    public bool IsActive
    {
        get;
        set
        {
            field = value;
            UpdateLook();
        }
    }

    public void SetButtonImage(bool isIn)
    {
        _isIn = isIn;
        UpdateLook();
        // An entry outside a MenuDescription lights up without explaining itself.
        GetInParent<MenuDescription>()?.Point(_descriptionKey, isIn);
    }

    public override void Check(ContentCheck check) => LanguageCheck.Key(check, _descriptionKey);

    protected override void OnEnable()
    {
        // An entry switched off under the pointer must not come back lit.
        _isIn = false;
        UpdateLook();
    }

    private void UpdateLook()
    {
        _mouseOver.SetActive(_isIn);
        _active?.SetActive(IsActive);
        _label?.Color = (IsActive, _isIn) switch
        {
            (true, true) => Color.White,
            (true, false) => MenuColors.Active,
            (false, true) => MenuColors.Hover,
            _ => MenuColors.Normal,
        };
    }
}
