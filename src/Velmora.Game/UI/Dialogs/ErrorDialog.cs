using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>What the four error dialogs share: a picture, a title and a text, a support link, and their place in the root.</summary>
public abstract class ErrorDialog : ModalController
{
    private const float ButtonWidth = 320;

    private readonly string key;

    protected ErrorDialog(ErrorKind kind, string key, string art)
    {
        Kind = kind;
        this.key = key;
        Card = new DialogCard(key + "Title") { DialogCard.Picture(art), Description };
        Support = new Button(ButtonStyle.Secondary).OnClick(OpenSupport);
    }

    public ErrorKind Kind { get; }

    public Label Description { get; } = DialogCard.Paragraph();

    public Button Support { get; }

    protected DialogCard Card { get; }

    /// <summary>Hidden for another dialog, an error would keep its flag with nothing on screen, so it goes instead.</summary>
    protected override bool KeptWhenHidden => false;

    /// <summary>Gives back a button that an earlier attempt took away; the root calls it when the same error is reported again.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Closes the dialog for good, leaving the backdrop to whatever follows.</summary>
    public void Terminate() => CloseModal(true, false);

    public void OpenSupport() => View.Shell.OpenSupport();

    /// <summary>The row of buttons under the text: support first, the main action last.</summary>
    protected static Row Actions(params Widget[] buttons)
    {
        var row = new Row { Spacing = Theme.Spacing.Gap, Alignment = new(0.5f, 0.5f) };
        foreach (var button in buttons)
        {
            // Side by side, the buttons share one width, so that neither looks like an afterthought.
            button.SizeDelta = new(ButtonWidth, 0);
            row.Add(button);
        }
        return row;
    }

    /// <summary>A line under the buttons that tells of an attempt in progress, if the dialog has one.</summary>
    protected Label? Caption { get; init; }

    protected override Widget Build()
    {
        Card.Add(ActionRow());
        if (Caption is not null)
            Card.Add(Caption);
        return Card;
    }

    protected abstract Row ActionRow();

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(View.Shell.LanguageChanged, _ => WriteTexts());
        WriteTexts();
    }

    protected virtual void WriteTexts()
    {
        Card.Refresh();
        Description.Text = UiText.Get(key + "Desc");
        Support.Text = UiText.Get("ErrorSupport");
    }

    protected override void OnDestroyed()
    {
        ViewController.Current?.OnErrorDialogGone(this);
        base.OnDestroyed();
    }
}
