/*
 * Writes the current bag's rewards out as one line of text and offers a button to move on.
 * DebugOpen reads the rewards from the screen and then makes the continue button active, whose tap
 * goes straight to the screen's DebugContinue. Reset makes that button inactive again for the next
 * bag.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The testers' corner of the opening screen: what the bag will give, written out, and a way on without the show.</summary>
/// <remarks>Shown only in testers' mode.</remarks>
public sealed class LootbagDebugPanel : Widget
{
    private readonly LootbagScreen screen;

    public LootbagDebugPanel(LootbagScreen screen)
    {
        this.screen = screen;
        var column = Add(new Column { Spacing = Theme.Space(1), StretchAcross = true });
        column.Stretch();
        TextDebugLog = column.Add(new Label(string.Empty, Styles.Small with { Color = Theme.Colors.QuietText }));
        ButtonDebugOpen = column.Add(new SimpleButton(ButtonStyle.Quiet) { SizeDelta = new Vector2(0, 56) });
        ButtonDebugOpen.SetLabel("Debug open");
        ButtonDebugOpen.OnClick(DebugOpen);
        ButtonDebugContinue = column.Add(new SimpleButton(ButtonStyle.Quiet) { SizeDelta = new Vector2(0, 56) });
        ButtonDebugContinue.SetLabel("Debug continue");
        ButtonDebugContinue.OnClick(screen.DebugContinue);
        ButtonDebugContinue.Active = false;
    }

    public Label TextDebugLog { get; }

    public SimpleButton ButtonDebugOpen { get; }

    public SimpleButton ButtonDebugContinue { get; }

    /// <summary>"COINS = …, GEMS = …, BOOSTERS = …, RARE CARDS = …" for the bag on screen.</summary>
    public static string Describe(LootbagRewards rewards)
    {
        // Zero amounts and empty entries are left out: 100 coins, 5 gems, no booster and no cards
        // give "COINS = 100, GEMS = 5".
        var text = new StringBuilder();
        if (rewards.Coins > 0)
            text.Append(CultureInfo.InvariantCulture, $"COINS = {rewards.Coins}");
        if (rewards.Gems > 0)
            text.Append(CultureInfo.InvariantCulture, $", GEMS = {rewards.Gems}");
        if (rewards.Booster is { } booster)
            text.Append(CultureInfo.InvariantCulture, $", BOOSTERS = {rewards.BoosterQuantity}x {booster.label}");
        for (var i = 0; i < LootbagRewards.Rarities; i++)
        {
            // The index is the rarity's number, as LootbagRewards files its cards, so the cards
            // are listed in ascending order of rarity.
            if (rewards.Cards[i] is { } card)
                text.Append(CultureInfo.InvariantCulture, $", {card.rarity} CARDS = {rewards.CardQuantities[i]}x {card.label}");
        }

        return text.ToString();
    }

    public void Reset() => ButtonDebugContinue.Active = false;

    private void DebugOpen()
    {
        // Read at the tap and not in the constructor, so the text follows the bag the screen holds
        // now. This opens nothing; it only writes.
        TextDebugLog.Text = Describe(screen.Rewards);
        ButtonDebugContinue.Active = true;
    }
}
