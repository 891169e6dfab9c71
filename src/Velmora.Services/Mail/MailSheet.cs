/*
 * Shows one support message with a note on what became of the mail program, and offers it for
 * copying. The constructor builds the card from the top down: icon, title, note, the subject and
 * body fields, then the buttons. Afterwards only the Copy button's caption changes; closing runs
 * through the inherited ServicePanel.Close, which tells the owner through Ended.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Panels;

namespace Velmora.Services.Mail;

/// <summary>The support message, to copy into any mail: its subject and body, and whether the mail program was opened with it.</summary>
public sealed class MailSheet : ServicePanel
{
    public MailSheet(string address, string subject, string body, bool opened)
        : base(new Vector2(1200, 960))
    {
        Subject = subject;
        // Kept under its own name because Body is the inherited column that the widgets go into.
        MessageBody = body;
        Address = address;
        AddIcon(PanelIcons.Mail, 80);
        Body.Add(new Label(Text("ServicesMailTitle"), Styles.Title with { Align = TextAlign.Center }));
        // With opened false, the address decides the note: an empty one says there is none, any
        // other says the program did not open.
        var note = opened ? Text("ServicesMailOpened") : Text(address.Length > 0 ? "ServicesMailNotOpened" : "ServicesMailNoAddress");
        Body.Add(new Label(note.Replace("{ADDRESS}", address, StringComparison.Ordinal), Styles.Secondary with { Align = TextAlign.Center }));

        Body.Add(Field(Text("ServicesMailSubject"), subject, grow: false));
        Body.Add(Field(Text("ServicesMailBody"), body, grow: true));

        CloseButton = new Button(ButtonStyle.Secondary, Text("ServicesClose")).OnClick(Close);
        CopyButton = new Button(ButtonStyle.Primary, Text("ServicesCopy")).OnClick(Copy);
        Body.Add(new ButtonPair(CloseButton, CopyButton));
    }

    public string Address { get; }

    public string Subject { get; }

    public string MessageBody { get; }

    public Button CopyButton { get; }

    public Button CloseButton { get; }

    /// <summary>What Copy puts on the clipboard: the whole message, ready to paste into any mail.</summary>
    public string CopiedText => (Address.Length > 0 ? $"To: {Address}\n" : "") + $"Subject: {Subject}\n\n{MessageBody}";

    private void Copy()
    {
        // The sheet stays open after copying, and the changed caption is the sign that it
        // happened.
        Clipboard.System.SetText(CopiedText);
        CopyButton.Text = Text("ServicesCopied");
    }

    private static Widget Field(string caption, string text, bool grow)
    {
        // Grow is set on both the field and the well inside it: 1 for the message body, 0 for the
        // subject.
        var field = new Column { Spacing = Theme.Space(1), StretchAcross = true, Grow = grow ? 1 : 0, Alignment = new Vector2(0.5f, 1) };
        field.Add(new Label(caption, Styles.Small with { Weight = FontWeight.Bold }));
        var well = field.Add(new Column { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, Padding = Insets.All(Theme.Space(3)), Grow = grow ? 1 : 0 });
        well.StretchAcross = true;
        well.Alignment = new Vector2(0, 1);
        well.Add(new Label(text, Styles.Body with { Size = 26 }) { Literal = true });
        return field;
    }
}
