/*
 * Drives text fields through typed text, editing keys, the clipboard, the focus and the mouse, and
 * checks the text, the caret and the notices that result. Most tests get their field from a shared
 * helper that starts recording ValueChanged before any text is set, so changes made by the code
 * are heard as well as those of the player. Keys and typing reach the field that has the focus, so
 * a test clicks or focuses it first.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets.Controls;

public sealed class TextFieldTests
{
    [Fact]
    public void TypedUnicodeGoesInAtTheCaretAndEditingKeysMoveByWholeCharacters()
    {
        using var ui = new UiDriver();
        var field = Field(ui, out var heard);

        ui.Click(field);
        ui.Type("Zoë ");
        ui.Type("Ñandú 😀");
        Assert.Equal("Zoë Ñandú 😀", field.Text);

        // The emoji is two code units but one character.
        ui.Key(Key.Backspace);
        Assert.Equal("Zoë Ñandú ", field.Text);
        ui.Key(Key.Home);
        ui.Key(Key.Right);
        ui.Key(Key.Right);
        // Home and two steps right put the caret at 2, between "o" and "ë". Delete takes the "ë"
        // after it, and "é" goes in at the same place.
        ui.Key(Key.Delete);
        ui.Type("é");
        Assert.Equal("Zoé Ñandú ", field.Text);
        ui.Key(Key.End);
        ui.Type("Жук");
        Assert.Equal("Zoé Ñandú Жук", field.Text);

        ui.Key(Key.Left, KeyModifiers.Shift);
        ui.Key(Key.Left, KeyModifiers.Shift);
        ui.Key(Key.Left, KeyModifiers.Shift);
        // Three steps left with Shift have selected "Жук", so the typed text replaces it. The tag
        // stays in the text as typed.
        ui.Type("<b>");
        Assert.Equal("Zoé Ñandú <b>", field.Text);
        // No text occurs twice among the notices, so a single edit may not be announced two times
        // over.
        Assert.Equal(heard.Count, heard.Distinct().Count());
        Assert.Equal("Zoé Ñandú <b>", heard[^1]);
    }

    [Fact]
    public void TextSetByTheCodeLeavesTheCaretAtItsEnd()
    {
        using var ui = new UiDriver();
        var field = Field(ui, out _);

        // A saved name filled in before the player tabs into the field, then one that ends in two code units.
        field.Text = "Ana";
        field.Focus();
        ui.Type(" Maria");
        Assert.Equal("Ana Maria", field.Text);
        field.Text = "Zoë 😀";
        // The caret must land behind both code units of the emoji; one unit short, the "!" would
        // split the pair.
        ui.Type("!");
        Assert.Equal("Zoë 😀!", field.Text);
    }

    [Fact]
    public void PasteCutAndCopyGoThroughTheClipboardAndTheLimitHolds()
    {
        using var ui = new UiDriver();
        var clipboard = new FakeClipboard { Text = "Ana\nMaria\t" };
        Clipboard.Use(clipboard);
        var field = Field(ui, out var heard);
        field.CharacterLimit = 8;

        ui.Click(field);
        ui.Key(Key.V, KeyModifiers.Shortcut);
        // The clipboard holds ten characters. The line break arrives as a space, and the limit of
        // 8 cuts the rest: "Ana Maria" ends at "Ana Mari".
        Assert.Equal("Ana Mari", field.Text);
        ui.Type("xyz");
        Assert.Equal("Ana Mari", field.Text);

        ui.Key(Key.A, KeyModifiers.Shortcut);
        ui.Key(Key.X, KeyModifiers.Shortcut);
        Assert.Equal((string.Empty, "Ana Mari"), (field.Text, clipboard.Text));

        // The limit binds text set by the code too, which is cut to its first 8 characters.
        field.Text = "A name far too long";
        Assert.Equal("A name f", field.Text);
        ui.Key(Key.Home);
        ui.Key(Key.Right, KeyModifiers.Shift);
        ui.Key(Key.C, KeyModifiers.Shortcut);
        Assert.Equal("A", clipboard.Text);
        // Typing "xyz" into the full field changed nothing and so gave no notice. The empty string
        // comes from the cut; copying adds nothing.
        Assert.Equal(["Ana Mari", string.Empty, "A name f"], heard);
    }

    [Fact]
    public void SettingTheSameTextSaysNothingAndEnterSubmits()
    {
        using var ui = new UiDriver();
        var field = Field(ui, out var heard);
        var submitted = ui.Find<Canvas>().Record(field.Submitted);

        field.Text = "Kal";
        field.Text = "Kal";
        ui.Click(field);
        Assert.True(field.IsFocused);
        ui.Key(Key.Enter);
        Assert.Equal(["Kal"], heard);
        Assert.Equal(["Kal"], submitted);
        // Enter submits the text and also gives up the focus.
        Assert.False(field.IsFocused);

        // Keys go nowhere once the field has lost the focus.
        ui.Type("x");
        Assert.Equal("Kal", field.Text);
    }

    [Fact]
    public void TabMovesTheKeyboardToTheNextFieldThatTakesTyping()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var name = canvas.Place(new TextField(), new Vector2(500, 700), new Vector2(480, 72));
        var locked = canvas.Place(new TextField { Interactable = false }, new Vector2(500, 600), new Vector2(480, 72));
        var surname = canvas.Place(new TextField(), new Vector2(500, 500), new Vector2(480, 72));

        ui.Click(name);
        ui.Key(Key.Tab);
        ui.Type("Moreno");
        // Tab and Shift+Tab both pass over the locked field that lies between the two, so its text
        // stays empty.
        ui.Key(Key.Tab, KeyModifiers.Shift);
        ui.Type("Ana");
        Assert.Equal(("Ana", string.Empty, "Moreno"), (name.Text, locked.Text, surname.Text));
    }

    [Fact]
    public void AClickPutsTheCaretBetweenTheCharactersAndALongTextScrollsToKeepItInView()
    {
        using var ui = new UiDriver();
        var field = Field(ui, out _);
        field.Text = "Ana";
        ui.Step();
        // The text starts 24 inside the field's left edge, the same 24 that the caret returns to
        // after Home below.
        var left = field.CanvasRect.X + 24;
        ui.PressAt(new Vector2(left + 2, 500));
        ui.ReleaseAt(new Vector2(left + 2, 500));
        Assert.Equal(0, field.Caret);
        // A press far beyond the end of "Ana" puts the caret behind the last character, at 3.
        ui.PressAt(new Vector2(left + 300, 500));
        ui.ReleaseAt(new Vector2(left + 300, 500));
        Assert.Equal(3, field.Caret);

        // Typed far past the right edge, the caret is still drawn inside the field, and so it is back at the start.
        ui.Type(" and a surname much too long to be seen whole in this field");
        Assert.Equal(field.Text.Length, field.Caret);
        // The unscrolled caret would be far outside the field; scrolling holds it 20 to 40 short
        // of the right edge.
        Assert.InRange(field.CaretPosition, field.Size.X - 40, field.Size.X - 20);
        ui.Key(Key.Home);
        Assert.Equal(24, field.CaretPosition, 0.5f);

        // A double click selects the word under the pointer, and typing replaces it.
        ui.DoubleClick(field);
        var picked = field.Text.Substring(field.SelectionStart, field.SelectionLength);
        Assert.Matches("^[a-z]+$", picked);
        ui.Type("X");
        Assert.Contains(" X ", field.Text);
    }

    private static TextField Field(UiDriver ui, out List<string> heard)
    {
        var canvas = ui.Add(new Canvas());
        var field = canvas.Place(new TextField(placeholderText: "Name"), new Vector2(500, 500), new Vector2(480, 72));
        heard = canvas.Record(field.ValueChanged);
        return field;
    }

    /// <summary>
    /// Keeps the clipboard in memory, so a test can set what is pasted and read what was copied.
    /// </summary>
    private sealed class FakeClipboard : IClipboard
    {
        public string Text { get; set; } = string.Empty;

        public string GetText() => Text;

        public void SetText(string text) => Text = text;
    }
}
