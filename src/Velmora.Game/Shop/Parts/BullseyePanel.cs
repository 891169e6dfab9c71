using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Cache;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// The way into the bullseye game: with every entry left a play is free, with fewer each play takes a video, and with none
/// left the panel counts down to the refill. A game starts only with an entry left, and only once per visit.
/// </summary>
public sealed class BullseyePanel : Widget
{
    public const float Width = 460;

    private readonly Label title;
    private readonly Label textEntries;
    private readonly TimerLabel timerRefresh = new("RefillIn", format: Styles.Secondary with { Align = Engine.Text.TextAlign.Center });
    private readonly ReminderBubble reminderBubble = new(ShopBadges.Shared, ReminderGroupEnum.BULLSEYE, BadgeTree.Bullseye, dynamic: true);
    private bool launched;

    public BullseyePanel()
    {
        SizeDelta = new Vector2(Width, 0);
        var card = Add(Panel.Card());
        card.Stretch();
        var column = card.Add(new Column { Spacing = Theme.Space(2), Padding = Insets.All(Theme.Space(3)), Fill = Color.Clear, Alignment = new Vector2(0.5f, 1), StretchAcross = true });
        column.Stretch();
        title = column.Add(new Label(string.Empty, Styles.Title with { Align = Engine.Text.TextAlign.Center }));

        // The target's well takes the panel's spare height, so that the buttons stand at its foot under a larger target.
        var well = column.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, SizeDelta = new Vector2(0, 220), Grow = 1 });
        well.Add(new Image(ShopArt.Target) { SizeDelta = new Vector2(240), PreserveAspect = true, RaycastTarget = false, Anchor = new Vector2(0.5f), Pivot = new Vector2(0.5f) });
        textEntries = column.Add(new Label(string.Empty, Styles.Body with { Align = Engine.Text.TextAlign.Center }));
        column.Add(timerRefresh);
        ButtonPlay = column.Add(new SimpleButton { SizeDelta = new Vector2(0, 80) });
        ButtonWatchPlay = column.Add(new SimpleButton(ButtonStyle.Secondary) { SizeDelta = new Vector2(0, 80) });
        ButtonWatchPlay.Button.Icon = PartsArt.Get("video");
        card.Add(reminderBubble);
        reminderBubble.Anchor = Vector2.One;
        reminderBubble.Pivot = new Vector2(0.5f);
        reminderBubble.AnchoredPosition = new Vector2(-10, -10);
    }

    public SimpleButton ButtonPlay { get; }

    public SimpleButton ButtonWatchPlay { get; }

    public int ActiveEntries { get; private set; }

    /// <summary>No entry is left; the refill counts down.</summary>
    public bool IsPending { get; private set; }

    public string EntriesText => textEntries.Text;

    /// <summary>Reads the saved entries: a free play with all of them, a video with fewer, the countdown with none.</summary>
    public void SetContent()
    {
        var state = ShopHub.State.bullseye;
        ActiveEntries = state?.entries ?? 0;
        IsPending = state is null || state.IsPending || ActiveEntries <= 0;
        var full = !IsPending && ActiveEntries >= ShopHub.Settings.entriesBullseye;
        title.Text = UiText.Get("Bullseye");
        ButtonPlay.SetLabel(UiText.Get("Play"));
        ButtonWatchPlay.SetLabel(UiText.Get("PlayWithVideo"));
        ButtonPlay.Active = full;
        ButtonPlay.SetInteractable(full && !launched);
        ButtonWatchPlay.Active = !full && !IsPending;
        ButtonWatchPlay.SetInteractable(!launched && ShopHub.VideoAvailable(AdRewardedVideoEnum.BULLSEYE_PLAY));
        timerRefresh.Active = IsPending;
        textEntries.Active = !IsPending;
        if (IsPending)
            timerRefresh.SetDuration(ShopHub.Game.HeadsUp.Timers.GetTimeLeft(State.Timers.TimerKind.Bullseye));
        SetEntriesLeftText();
        reminderBubble.SetType(ReminderGroupEnum.BULLSEYE, BadgeTree.Bullseye, false);
    }

    public void SetEntriesLeftText()
    {
        if (!IsPending)
            textEntries.Text = UiText.Get("EntriesLeft") + ": <font=\"GilroyBold SDF\">" + ActiveEntries.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The free play, with every entry left.</summary>
    public void PlayBullseye()
    {
        if (IsPending || ActiveEntries < ShopHub.Settings.entriesBullseye)
            return;
        LoadGame();
        ShopBadges.Refresh(ReminderGroupEnum.BULLSEYE);
    }

    public void WatchAd()
    {
        if (!IsPending && !launched)
            ShopHub.Ads.ShowRewardedVideo(AdRewardedVideoEnum.BULLSEYE_PLAY);
    }

    /// <summary>Uses an entry and starts the game, once, and never without an entry left.</summary>
    public void LoadGame()
    {
        if (launched || ShopHub.State.bullseye is not { entries: > 0, IsPending: false })
            return;

        launched = true;
        ButtonPlay.SetInteractable(false);
        ButtonWatchPlay.SetInteractable(false);
        ShopHub.Center.UseBullseyeEntry();
        ShopHub.Save();
        ShopHub.Game.BuildNewGame();
        ShopHub.Game.LoadGame();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonPlay.OnClick(PlayBullseye);
        ButtonWatchPlay.OnClick(WatchAd);
        Listen(HeadsUpController.BullseyeTimerCompleted, SetContent);
        Listen(HeadsUpController.BullseyeTimerUpdated, left => timerRefresh.SetDuration(left));
        Listen(MonetizeController.RewardedVideoAvailabilityChanged, (placement, available) =>
        {
            if (placement == AdRewardedVideoEnum.BULLSEYE_PLAY)
                ButtonWatchPlay.SetInteractable(available && !launched);
        });
        Listen(MonetizeController.RewardedVideoCompleted, placement =>
        {
            if (placement == AdRewardedVideoEnum.BULLSEYE_PLAY)
                LoadGame();
        });
        Listen(LocalizationController.LanguageChanged, _ => SetContent());
    }
}
