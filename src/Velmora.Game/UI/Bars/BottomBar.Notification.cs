/*
 * Plays one grant at a time: the icon fades in above the bar, then sinks towards the player's tab
 * while it fades and shrinks. The holder carries the position and the icon the alpha and scale, so
 * these tweens run on separate widgets. NotificationInProgress is set at the start and cleared
 * when the move ends; BuildNotification must have run before the first grant.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Bars;

// A granted lootbag or cards float down into the player's tab.
public sealed partial class BottomBar
{
    /// <summary>Where the icon starts, above the bar, and where it ends, inside the player's tab.</summary>
    private const float NotificationStartY = 260;
    private const float NotificationEndY = 40;

    private Widget notificationHolder = null!;

    /// <summary>The floating icon.</summary>
    public Image NotificationIcon { get; private set; } = null!;

    /// <summary>A notification is playing; others are dropped meanwhile.</summary>
    public bool NotificationInProgress { get; private set; }

    /// <summary>The picture for a lootbag (index 0) or cards of a rarity.</summary>
    public static (string Art, Velmora.Engine.Color Tint) DetermineIcon(int index, RarityEnum rarity) =>
        (index == 0 ? "lootbag" : "cards", Theme.Rarity[Math.Clamp((int)rarity, 0, Theme.Rarity.Count - 1)]);

    public void UpdateVisualNotification(int index, RarityEnum rarity)
    {
        if (NotificationInProgress)
            return;

        NotificationInProgress = true;
        var player = tabs[GetTabIndex(Velmora.Game.Shell.Scenes.SceneEnum.PLAYER)];
        // Layout runs before the tab's rectangle is read, so that x comes from its current place
        // and size.
        Stage.Widgets.Layout();
        var x = CanvasToLocal(player.LocalToCanvas(player.LocalRect.Center)).X + 15;
        var (art, tint) = DetermineIcon(index, rarity);
        NotificationIcon.Sprite = FrameArt.Get(art);
        NotificationIcon.Tint = tint;
        NotificationIcon.Scale = Vector2.One;
        NotificationIcon.SetAlpha(0);
        notificationHolder.AnchoredPosition = new Vector2(x, NotificationStartY);
        notificationHolder.Visible = true;
        // The fade in takes 0.35 s and the fall 0.9 s, about 1.25 s in all. The move is the
        // longest of the three tweens, so the reset hangs on it: the icon is already transparent
        // after 0.7 s of the fall.
        NotificationIcon.FadeTo(1, 0.35f).Then(() =>
        {
            NotificationIcon.FadeTo(0, 0.7f).With(Ease.InSine);
            NotificationIcon.ScaleTo(0.85f, 0.7f).With(Ease.InSine);
            notificationHolder.MoveTo(new Vector2(x, NotificationEndY), 0.9f).With(Ease.InSine).Then(RefreshVisualNotification);
        });
    }

    private void RefreshVisualNotification()
    {
        notificationHolder.Visible = false;
        NotificationIcon.Scale = new Vector2(1.2f);
        NotificationInProgress = false;
    }

    private void BuildNotification()
    {
        // Anchored at the bar's bottom centre, the same point as the bar's pivot, so the local x
        // of the tab serves directly as the anchored x.
        notificationHolder = Add(new Widget { Anchor = new Vector2(0.5f, 0), SizeDelta = new Vector2(96), Visible = false });
        NotificationIcon = notificationHolder.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        NotificationIcon.Stretch();
    }
}
