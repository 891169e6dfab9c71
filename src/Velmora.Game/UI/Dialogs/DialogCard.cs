using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>A dialog's white card: a title on top, then whatever is added to it, in a column.</summary>
public sealed class DialogCard : Widget, IMeasurable
{
    public const float DefaultWidth = 880;

    private readonly Column body;

    /// <param name="titleKey">The key of the title's text; blank for none.</param>
    public DialogCard(string titleKey, float width = DefaultWidth)
    {
        TitleKey = titleKey;
        SizeDelta = new Vector2(width, 0);
        Fit = SizeFit.Height;
        body = base.Add(new Column
        {
            Fill = Theme.Colors.Card,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            RaycastTarget = true,
            Padding = Insets.Symmetric(Theme.Space(6), Theme.Space(5)),
            Spacing = Theme.Space(3),
        });
        body.Stretch();
        Title = body.Add(new Label(string.Empty, Styles.Title with { Align = TextAlign.Center }) { Visible = titleKey.Length > 0 });
    }

    public string TitleKey { get; }

    public Label Title { get; }

    /// <summary>A centred paragraph in the dialogs' body style.</summary>
    public static Label Paragraph() => new(string.Empty, Styles.Secondary with { Align = TextAlign.Center });

    /// <summary>A centred picture of a fixed size.</summary>
    public static Image Picture(string art, float size = 176) =>
        new(FrameArt.Get(art)) { SizeDelta = new Vector2(size), PreserveAspect = true, RaycastTarget = false };

    /// <summary>Adds to the card's column, below what is there.</summary>
    public new T Add<T>(T child)
        where T : Node => body.Add(child);

    public Vector2 Measure(float maxWidth) => body.Measure(MathF.Min(maxWidth, SizeDelta.X));

    /// <summary>Writes the title again, as after a change of language.</summary>
    public void Refresh()
    {
        if (TitleKey.Length > 0)
            Title.Text = UiText.Get(TitleKey);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Refresh();
    }
}
