using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Common;

/// <summary>The ribbon that names an item's rarity in the rarity's two colours.</summary>
/// <param name="colors">The background and the addition colour of a rarity, as the catalogue gives them.</param>
public sealed class RarityRibbon(Func<RarityEnum, (Color Background, Color Addition)> colors) : Widget
{
    private readonly Panel background = new() { Radius = Theme.Radius.Pill };
    private readonly Panel addition = new() { Radius = Theme.Radius.Pill };
    private readonly Label textLabel = new(string.Empty, Styles.Small with
    {
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        Weight = FontWeight.Bold,
        Color = Color.White,
        Wrap = false,
        MinSize = 16,
        MaxSize = 24,
    });

    /// <summary>The share of the ribbon's height that its lighter band takes along the foot.</summary>
    public const float BandHeight = 0.35f;

    public RarityEnum Rarity { get; private set; }

    public string Text => textLabel.Text;

    public static string KeyOf(RarityEnum rarity) => ViewHelper.CapitalizeFirstLetter(rarity.ToString());

    public void SetRarity(RarityEnum rarity)
    {
        Rarity = rarity;
        SetLabel();
        var (back, add) = colors(rarity);
        background.Fill = back;
        addition.Fill = add;
    }

    public void SetLabel() => textLabel.Text = UiText.Get(KeyOf(Rarity));

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(background).Stretch();
        Add(addition);
        addition.AnchorMin = new Vector2(0, 0);
        addition.AnchorMax = new Vector2(1, BandHeight);

        // The name stands above the lighter band, where white letters would fade into it.
        Add(textLabel).Stretch();
        textLabel.AnchorMin = new Vector2(0, BandHeight);
        textLabel.OffsetMin = new Vector2(Theme.Space(1), 0);
        textLabel.OffsetMax = new Vector2(-Theme.Space(1), 0);
        Listen(LocalizationController.LanguageChanged, (string _) => SetLabel());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetLabel();
    }
}
