/*
 * Ties a row to the option that its type names. Arrows go through Step and a slider through
 * OnSliderValueChanged; here both end in Choose, which writes the option. The option's change
 * event then redraws the row and plays the tick, so changes made elsewhere show as well.
 * SettingsTab calls Init once, before the first UpdateOption; subclasses replace Step and add to
 * UpdateOption.
 */
namespace Vorn.Views.Menu.Options;

/// <summary>One row of the settings tab: a name, and a value that arrows or a slider change.</summary>
public class OptionView : Component
{
    public SettingsType type;
    public float hideSliderValueDelay = 1;

    [Authored] protected Text selectedValueText = null!;

    [Authored] private Text _nameFullText = null!;
    [Authored] private SceneObject _itemMouseOver = null!;
    [Authored] private AudioSource _tick = null!;
    [Authored] private Slider? _slider;

    private Routine? _hideSliderValue;

    protected OptionItem Item => Core.Instance.Settings.GetOption(type);

    public virtual void Init()
    {
        // These handlers are not taken off again, so a second call would make each of them run
        // twice.
        _slider?.ValueChanged += OnSliderValueChanged;
        Item.OnValueChanged += OnItemValueChanged;
        Language.OnSuccessSwitch += UpdateOption;
    }

    public virtual void UpdateOption()
    {
        var value = Item.selectedValue;
        _nameFullText.Value = Item.nameFull;
        // Silently, so that redrawing does not come back as a move of the slider.
        _slider?.SetValueSilently(value);
        selectedValueText.Value = type == SettingsType.LANGUAGE ? Language.Get("Menu_Language_Name")
            : value <= 0 ? Language.Get("Menu_Min")
            : value >= OptionItem.MaxValue ? Language.Get("Menu_Max")
            : $"{value}";
    }

    public void OnMinBtnClicked() => Step(-1);

    public void OnMaxBtnClicked()
    {
        if (type == SettingsType.LANGUAGE)
            Log.Info("Get Next Language!");
        Step(1);
    }

    public void SetDescription(bool isIn)
    {
        SetLit(isIn);
        GetInParent<MenuDescription>()?.Point(Item.Keys.Description, isIn);
    }

    protected override void OnEnable()
    {
        SetLit(false);
        // A row with a slider shows its number only for a while after a change.
        selectedValueText.Enabled = _slider == null;
    }

    protected virtual void Step(int step)
    {
        // With 4 languages the last index is 3, and a step up from there stays at 3.
        var last = type == SettingsType.LANGUAGE ? Language.GetLanguages().Length - 1 : OptionItem.MaxValue;
        Choose(Math.Clamp(Item.selectedValue + step, 0, last));
    }

    protected void Choose(int value)
    {
        // A drag within one whole number, such as from 7.2 to 7.9, writes nothing.
        if (value != Item.selectedValue)
        {
            Item.selectedValue = value;
        }
    }

    private void SetLit(bool lit)
    {
        _itemMouseOver.SetActive(lit);
        _nameFullText.Color = lit ? MenuColors.Active : MenuColors.Row;
    }

    private void OnSliderValueChanged(float value)
    {
        Choose((int)value);
        Core.Instance.Vibration.Vibrate(VibrationConstants.UISliderValueChanged);
    }

    private void OnItemValueChanged(SettingsType changed, int value)
    {
        UpdateOption();
        if (!IsRunning)
        {
            return;
        }

        _tick.Play();
        if (_slider != null)
        {
            // Each change starts the delay afresh, or an earlier routine would hide the number too
            // soon.
            _hideSliderValue?.Stop();
            _hideSliderValue = StartRoutine(ShowSliderValue());
        }
    }

    // The game's own timed routines are held while the menu is up.
    private IEnumerator<WaitFor> ShowSliderValue()
    {
        selectedValueText.Enabled = true;
        yield return WaitFor.RealSeconds(hideSliderValueDelay);
        selectedValueText.Enabled = false;
    }
}
