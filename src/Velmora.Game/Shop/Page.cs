/*
 * Draws a pill-shaped shop tab and reports taps on it, leaving the choice of the active tab to its
 * owner. SetData gives it a part and a number, Activate and Deactivate switch the fill and the
 * wording, and OnClick only raises Clicked. SetText rebuilds the text from Index, ShopPart and
 * IsActive, so those must be set before it is called.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop;

/// <summary>One tab of the shop: its number alone while another part is shown, its number and name while its own is.</summary>
public sealed class Page : Widget, IClickHandler, IHoverHandler
{
    public static readonly Vector2 ActiveSize = new(300, 56);
    public static readonly Vector2 RestSize = new(56, 56);

    private static readonly Color Full = Theme.Colors.Accent;
    private static readonly Color Faint = Theme.Colors.Pill;

    private readonly Panel buttonPanel;
    private readonly Label text;

    public Page()
    {
        SizeDelta = RestSize;
        Pivot = new Vector2(0.5f);
        buttonPanel = Add(new Panel { Fill = Faint, Radius = Theme.Radius.Pill, BorderColor = Theme.Colors.QuietText });
        buttonPanel.Stretch();
        text = buttonPanel.Add(new Label(string.Empty, Styles.From(Theme.Text.Small, Color.White) with
        {
            Weight = FontWeight.Bold,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Wrap = false,
            MinSize = 18,
            MaxSize = 24,
        }));
        text.Stretch(Theme.Space(1));
        RaycastTarget = true;
    }

    /// <summary>Raised when the player taps the tab.</summary>
    public GameEvent Clicked { get; } = new();

    public ShopPartsEnum ShopPart { get; private set; }

    /// <summary>The number the tab shows: its part plus one.</summary>
    public int Index { get; private set; }

    public bool IsActive { get; private set; }

    public string Text => text.Text;

    public void SetData(ShopPartsEnum shopPart, int index)
    {
        ShopPart = shopPart;
        Index = index;
        SetText();
    }

    /// <summary>
    /// Changes the text and the fill but not SizeDelta, which stays as it was.
    /// </summary>
    public void Activate()
    {
        IsActive = true;
        SetText();
        buttonPanel.Fill = Full;
    }

    public void Deactivate()
    {
        IsActive = false;
        SetText();
        buttonPanel.Fill = Faint;
    }

    /// <summary>
    /// With Index 3, a resting tab reads 3, and an active one reads 3, a space and the title looked
    /// up for ShopPart.
    /// </summary>
    public void SetText()
    {
        var number = Index.ToString(CultureInfo.InvariantCulture);
        text.Text = IsActive ? number + " " + UiText.Get(ShopCell.TitleKey(ShopPart)) : number;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (TakesInput)
            Clicked.Raise();
    }

    /// <summary>
    /// The border colour is already set in the constructor, so hovering only has to give it a
    /// width.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) => buttonPanel.BorderWidth = 3;

    public void OnPointerExit(PointerEvent pointer) => buttonPanel.BorderWidth = 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The title is copied into the label as plain text, so a language change has to look it up
        // again.
        Listen(LocalizationController.LanguageChanged, _ => SetText());
    }
}
