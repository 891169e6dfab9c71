using System.Globalization;
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop;

/// <summary>The base of the nine part cells of the shop's carousel: a title over the part's own content.</summary>
public abstract class ShopCell : Widget
{
    public const float TitleHeight = 56;
    public const float Gap = 24;

    private bool built;
    private bool fillPending;

    protected ShopCell(ShopPartsEnum shopPart)
    {
        ShopPart = shopPart;
        TitleRow = Add(new Row { Spacing = Theme.Space(4), Fill = Engine.Color.Clear, Alignment = new Vector2(0, 0.5f) });
        TitleRow.AnchorMin = new Vector2(0, 1);
        TitleRow.AnchorMax = new Vector2(1, 1);
        TitleRow.Pivot = new Vector2(0, 1);
        TitleRow.SizeDelta = new Vector2(-Gap, TitleHeight);
        TitleRow.AnchoredPosition = new Vector2(Gap, 0);
        TextTitle = TitleRow.Add(new Label(string.Empty, Styles.Title with { Color = Engine.Color.White, Wrap = false }));
        Content = Add(new Widget());
        Content.Stretch();
        Content.OffsetMin = new Vector2(Gap, 0);
        Content.OffsetMax = new Vector2(-Gap / 2, -TitleHeight - Theme.Space(2));
        Alpha = 0;
    }

    public ShopPartsEnum ShopPart { get; }

    public Label TextTitle { get; }

    /// <summary>The title and whatever follows it on its line, such as the part's countdown.</summary>
    public Row TitleRow { get; }

    /// <summary>Where the part puts its tiles, below the title.</summary>
    public Widget Content { get; }

    /// <summary>The part's title key: "ShopPart-" and the part's name.</summary>
    public static string TitleKey(ShopPartsEnum part) => "ShopPart-" + part;

    public void SetTitleText() =>
        TextTitle.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", (int)ShopPart + 1, UiText.Get(TitleKey(ShopPart)));

    /// <summary>Fills the cell whenever the carousel brings it into view; a cell not yet in the tree fills once it is.</summary>
    public void Fill()
    {
        if (built)
            SetData();
        else
            fillPending = true;
    }

    /// <summary>Shows the part's goods as the saved state has them now.</summary>
    public virtual void SetData()
    {
    }

    /// <summary>Fades the cell in, or hides it at once.</summary>
    public void ToggleContent(bool activate)
    {
        if (activate)
            this.FadeTo(1, 0.25f).With(Ease.Linear);
        else
            this.SetAlpha(0);
    }

    protected virtual void OnLanguageChanged()
    {
    }

    /// <summary>Makes the part's tiles and starts listening, once, when the cell enters the tree.</summary>
    protected virtual void BuildContent()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTitleText();
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            SetTitleText();
            OnLanguageChanged();
        });
        BuildContent();
        built = true;
        if (fillPending)
        {
            fillPending = false;
            SetData();
        }
    }

    /// <summary>A row of tiles at the top of the content, from its left edge.</summary>
    protected Row AddTileRow()
    {
        var row = Content.Add(new Row { Spacing = Gap, Fill = Engine.Color.Clear, StretchAcross = true, Alignment = new Vector2(0, 1) });
        row.Stretch();
        return row;
    }
}

/// <summary>One equipment-card offer: the item, the card definition that prices it, how many cards, and the card back.</summary>
public sealed record CardData(UpgradeableCustomizationItem item, CardItem cardItem, int quantity, RarityEnum rarity);
