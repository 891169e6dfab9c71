/*
 * Puts a text field and a check mark in a row and keeps the mark in step with the text. Typing
 * reaches CheckValid through the field's ValueChanged, while SetValue calls it directly;
 * CheckValid sets IsValid and the mark together, so the two agree.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Common;

/// <summary>A text field with a mark that shows when its text is valid: not empty, and not only spaces.</summary>
public sealed class ValidateableInput : Widget, IMeasurable
{
    public const int NameLimit = 16;

    private readonly Image checkMarkIcon;

    public ValidateableInput(string placeholder = "")
    {
        var row = Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0, 0.5f) });
        row.Stretch();
        InputField = row.Add(new TextField(placeholderText: placeholder) { Grow = 1, CharacterLimit = NameLimit });
        checkMarkIcon = row.Add(new Image(UiSprites.Common[6]) { SizeDelta = new Vector2(40), PreserveAspect = true, Visible = false });
        Listen(InputField.ValueChanged, CheckValid);
    }

    public TextField InputField { get; }

    public bool IsValid { get; private set; }

    public bool CheckMarkShown => checkMarkIcon.Visible;

    /// <summary>
    /// Null, empty and "  " fail, while " a " passes; the text is not trimmed.
    /// </summary>
    public static bool Valid(string text) => !string.IsNullOrWhiteSpace(text);

    public void SetValue(string value)
    {
        InputField.Text = value;
        // Judges what the field now holds rather than the argument, and does not rely on the
        // assignment raising ValueChanged.
        CheckValid(InputField.Text);
    }

    public string GetValue() => InputField.Text;

    public void CheckValid(string text)
    {
        IsValid = Valid(text);
        checkMarkIcon.Visible = IsValid;
    }

    public Vector2 Measure(float maxWidth) => WrapperSize.Of(this, InputField, maxWidth);
}
