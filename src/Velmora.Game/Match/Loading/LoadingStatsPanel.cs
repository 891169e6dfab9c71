/*
 * Builds a card with two stacked labels that stays invisible until `Toggle` fills it. The
 * constructor fixes the layout and sets the alpha to 0; `Toggle` then writes both texts and starts
 * the fade, or hides the card again.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Hud;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Match.Loading;

/// <summary>A player's card on the loading screen: the flag and name, and the overall rating.</summary>
public sealed class LoadingStatsPanel : Panel
{
    public LoadingStatsPanel(bool alignRight)
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.9f);
        Radius = Theme.Radius.Card;
        // The anchors span the parent's full width at a single height, so the zero in `SizeDelta`
        // adds nothing to the width and 150 alone gives the height.
        AnchorMin = new Vector2(0, 0);
        AnchorMax = new Vector2(1, 0);
        Pivot = new Vector2(0.5f, 0);
        SizeDelta = new Vector2(0, 150);
        var align = alignRight ? TextAlign.Right : TextAlign.Left;
        var column = Add(new Column { Padding = Insets.Symmetric(Theme.Space(4), Theme.Space(2)), Spacing = Theme.Space(1), StretchAcross = true });
        column.Stretch();
        Name = column.Add(new Label(string.Empty, new TextFormat(34, FontWeight.Bold, Color.White, align, Wrap: false, MinSize: 24)) { Sprites = UiSprites.Flags });
        Overall = column.Add(new Label(string.Empty, new TextFormat(28, FontWeight.Regular, Theme.Colors.QuietText, align, Wrap: false)) { Sprites = UiSprites.Common });
        Alpha = 0;
    }

    public Label Name { get; }

    public Label Overall { get; }

    /// <summary>Off at once; on, it fills and fades in.</summary>
    public void Toggle(bool activate, string country = "", string name = "", string surname = "", int overall = 0)
    {
        if (!activate)
        {
            // Stopped before the alpha is set, as a fade still running would raise it again. The
            // labels keep their last texts, which the next activation overwrites.
            this.StopTweens();
            Alpha = 0;
            return;
        }

        Name.Text = PlayerName.WithFlag(country, name, surname, boldSurname: false);
        // The sprite tag relies on the `UiSprites.Common` set given to this label in the
        // constructor. The invariant culture keeps the number's format independent of the device's
        // locale.
        Overall.Text = UiText.Get("Overall") + " <sprite=1> " + overall.ToString(CultureInfo.InvariantCulture);
        this.FadeTo(1, 0.25f).With(Ease.Linear);
    }
}
