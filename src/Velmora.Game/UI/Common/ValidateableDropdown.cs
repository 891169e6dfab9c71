using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Common;

/// <summary>A drop-down list with a mark once something is chosen; -1 is nothing chosen.</summary>
/// <remarks>
/// A language drop-down ignores the value it is given on opening, so that opening the settings changes no language;
/// a drop-down whose value was given counts that value as valid, so that a saved choice still in the list needs no new pick.
/// </remarks>
public sealed class ValidateableDropdown : Widget, IMeasurable
{
    private readonly Image checkMarkIcon;
    private readonly Action<int>? changeLanguage;
    private bool initLang = true;

    /// <param name="changeLanguage">Makes a user's choice the language shown; none for an ordinary list.</param>
    public ValidateableDropdown(Action<int>? changeLanguage = null)
    {
        this.changeLanguage = changeLanguage;
        var row = Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0, 0.5f) });
        row.Stretch();
        DropdownField = row.Add(new Dropdown { Grow = 1 });
        checkMarkIcon = row.Add(new Image(UiSprites.Common[6]) { SizeDelta = new Vector2(40), PreserveAspect = true, Visible = false });
        Listen(DropdownField.ValueChanged, CheckValid);
    }

    public Dropdown DropdownField { get; }

    public bool IsValid { get; private set; }

    public bool CheckMarkShown => checkMarkIcon.Visible;

    public bool CanChangeLanguage => changeLanguage is not null;

    public void SetOptions(IEnumerable<string> options) => DropdownField.SetOptions(options);

    /// <summary>Shows a value without counting as a choice of the player's.</summary>
    public void SetValue(int value)
    {
        initLang = true;
        DropdownField.Value = value;
        initLang = false;
        Mark(DropdownField.Value != -1);
    }

    public int GetValue() => DropdownField.Value;

    public void CheckValid(int value)
    {
        if (initLang)
            return;

        Mark(value != -1);
        if (value != -1)
            changeLanguage?.Invoke(value);
    }

    public Vector2 Measure(float maxWidth) => WrapperSize.Of(this, DropdownField, maxWidth);

    private void Mark(bool valid)
    {
        IsValid = valid;
        checkMarkIcon.Visible = valid;
    }
}
