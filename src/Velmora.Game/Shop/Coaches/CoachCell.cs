/*
 * Draws one coach's portrait as a fixed-size image centred in the cell; CoachSelector takes a cell
 * from its scroller and calls SetData, which picks the sprite by the coach's index and rarity.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;

namespace Velmora.Game.Shop.Coaches;

/// <summary>A coach's portrait in the carousel.</summary>
public sealed class CoachCell : Widget
{
    public const float Width = 440;

    private readonly Image imageCoach;

    public CoachCell()
    {
        imageCoach = Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(300) });
        imageCoach.Anchor = new Vector2(0.5f);
        imageCoach.Pivot = new Vector2(0.5f);
    }

    /// <summary>
    /// Null until the first SetData.
    /// </summary>
    public CoachItem? Coach { get; private set; }

    public void SetData(int index, CoachItem coach)
    {
        Coach = coach;
        imageCoach.Sprite = ShopArt.Coach(index, coach.rarity);
    }
}
