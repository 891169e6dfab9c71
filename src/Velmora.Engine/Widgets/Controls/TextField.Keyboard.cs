/*
 * Turns key presses and typed text into changes of the text, caret and selection. Typing, pasting,
 * cutting and erasing all end in Insert, which replaces the selection, while caret keys go through
 * Move to Select. A selection runs between anchor and Caret, and the two coincide when nothing is
 * selected.
 */
using Velmora.Engine.Input;

namespace Velmora.Engine.Widgets.Controls;

// What the keyboard does to a focused field: typing, the editing keys, the clipboard's shortcuts, Enter, Escape and Tab.
public sealed partial class TextField
{
    void IKeyboardHandler.OnFocusChanged(bool focused)
    {
        // Restarts the caret's blinking on gaining and on losing focus; losing it also drops the
        // selection but keeps the caret's place.
        blinkFrom = Stage.Time.RealElapsed;
        if (!focused)
            anchor = Caret;
    }

    void IKeyboardHandler.OnText(string text)
    {
        if (InteractableInTree)
            Insert(text);
    }

    void IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (!InteractableInTree)
            return;

        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var shortcut = modifiers.HasFlag(KeyModifiers.Shortcut);
        switch (key)
        {
            case Key.Left:
                // Without Shift, an arrow collapses a selection to its edge instead of stepping:
                // with 2 to 5 selected, Left goes to 2 and Right to 5.
                Move(SelectionLength > 0 && !shift ? SelectionStart : TextEditing.Previous(Text, Caret), shift);
                break;
            case Key.Right:
                Move(SelectionLength > 0 && !shift ? SelectionStart + SelectionLength : TextEditing.Next(Text, Caret), shift);
                break;
            case Key.Home:
                Move(0, shift);
                break;
            case Key.End:
                Move(Text.Length, shift);
                break;
            case Key.Backspace:
                Erase(TextEditing.Previous(Text, Caret), Caret);
                break;
            case Key.Delete:
                Erase(Caret, TextEditing.Next(Text, Caret));
                break;
            case Key.A when shortcut:
                Select(0, Text.Length);
                break;
            // With nothing selected, copy and cut leave the clipboard as it is.
            case Key.C when shortcut && SelectionLength > 0:
                Clipboard.System.SetText(Text.Substring(SelectionStart, SelectionLength));
                break;
            case Key.X when shortcut && SelectionLength > 0:
                // The copy has to come first, as Insert removes the selected text.
                Clipboard.System.SetText(Text.Substring(SelectionStart, SelectionLength));
                Insert(string.Empty);
                break;
            case Key.V when shortcut:
                Insert(Clipboard.System.GetText());
                break;
            case Key.Enter:
                // Submitted is raised before the focus is cleared; Escape clears the focus without
                // raising it, and keeps the text.
                Submitted.Raise(Text);
                Stage.Widgets.Focus(null);
                break;
            case Key.Escape:
                Stage.Widgets.Focus(null);
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
        }
    }

    /// <summary>Puts text in place of the selection, as much of it as the limit lets in.</summary>
    public void Insert(string text)
    {
        text = TextEditing.Clean(text);
        // The limit applies to what remains once the selection is gone: with a limit of 10, nine
        // characters and two of them selected, three new ones fit. If none fit, the selection is
        // still removed. A limit of 0 or less means no limit.
        var start = SelectionStart;
        var kept = Text.Remove(start, SelectionLength);
        if (CharacterLimit > 0)
            text = TextEditing.Take(text, CharacterLimit - TextEditing.Length(kept));

        // Counted in code units, unlike the limit, so an emoji of two units moves the caret by
        // two.
        var caret = start + text.Length;
        Text = kept.Insert(start, text);
        Select(caret, caret);
    }

    /// <summary>Gives the keyboard to the next or previous field of the same canvas that takes typing, going round.</summary>
    private void FocusNeighbour(int step)
    {
        if (RootCanvas is not { } canvas)
            return;

        var fields = canvas.Descendants().OfType<TextField>().Where(static field => field.VisibleInTree && field.InteractableInTree).ToList();
        // Adding the count keeps the index from going negative: from the first of three, a step of
        // -1 gives (0 - 1 + 3) % 3 = 2. A lone field keeps the focus.
        var at = fields.IndexOf(this);
        if (fields.Count > 1 && at >= 0)
            fields[(at + step + fields.Count) % fields.Count].Focus();
    }

    private void Move(int index, bool extend) => Select(extend ? anchor : index, index);

    private void Erase(int from, int to)
    {
        // An existing selection is erased in place of the given range. An empty range, as from
        // Backspace at the start, selects nothing and so erases nothing.
        if (SelectionLength == 0)
            Select(from, to);
        if (SelectionLength > 0)
            Insert(string.Empty);
    }
}
