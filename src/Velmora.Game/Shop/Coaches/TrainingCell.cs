using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Coaches;

/// <summary>
/// One of the shown coach's trainings: its name, rarity, picture and the stat it raises, and under a running contract a play
/// button for condition, for free or for a video. A won training is completed on the way back, once, while its coach is signed.
/// </summary>
public sealed class TrainingCell : Widget
{
    public const float Width = 400;
    public const int CompletionDelayMs = 500;

    /// <summary>Tall enough for the rarity's name at full size above the ribbon's lighter band.</summary>
    public const float RibbonHeight = 46;

    /// <summary>Two lines of a training's name.</summary>
    public const float TitleHeight = 84;

    private readonly Panel card;
    private readonly Label textTitle;
    private readonly Image imageTraining;
    private readonly Label textGain;
    private readonly Widget footerNotSigned;
    private readonly Widget footerSigned;
    private readonly Widget footerCompleted;
    private readonly Image attributeHighlight;
    private readonly Image signButtonHighlight;

    public TrainingCell()
    {
        card = Add(Panel.Card());
        card.Stretch(Theme.Space(2));
        var column = card.Add(new Column { Spacing = Theme.Space(2), Padding = Insets.All(Theme.Space(3)), Fill = Color.Clear, Alignment = new Vector2(0.5f, 1), StretchAcross = true });
        column.Stretch();

        // A name of one line takes the room of two, so that the ribbons and pictures of the row stand level.
        var titleHolder = column.Add(new Widget { SizeDelta = new Vector2(0, TitleHeight) });
        textTitle = titleHolder.Add(new Label(string.Empty, Styles.Title with
        {
            Align = Engine.Text.TextAlign.Center,
            VerticalAlign = Engine.Text.TextVerticalAlign.Middle,
            Wrap = true,
            MinSize = 24,
            MaxSize = 34,
        }));
        textTitle.Stretch();
        RibbonRarity = column.Add(new RarityRibbon(rarity => (ShopHub.Settings.GetRarityBackgroundColor(rarity), ShopHub.Settings.GetRarityAdditionColor(rarity))) { SizeDelta = new Vector2(0, RibbonHeight) });
        // The picture's well takes the cell's spare height, so that the play button stands at the foot under a larger picture.
        var well = column.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, SizeDelta = new Vector2(0, 230), Grow = 1 });
        imageTraining = well.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(240), Anchor = new Vector2(0.5f), Pivot = new Vector2(0.5f) });
        var gainHolder = column.Add(new Widget { SizeDelta = new Vector2(0, 60) });
        attributeHighlight = gainHolder.Add(new Image { Tint = Theme.Colors.Main.WithAlpha(0.5f), Visible = false });
        attributeHighlight.Stretch(-Theme.Space(1));
        textGain = gainHolder.Add(new Label(string.Empty, Styles.Body with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Wrap = false }) { Sprites = UiSprites.Stats });
        textGain.Stretch();
        var footer = column.Add(new Widget { SizeDelta = new Vector2(0, 84) });
        footerNotSigned = footer.Add(new Label(string.Empty, Styles.Secondary with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle }) { Sprites = UiSprites.Common });
        footerNotSigned.Stretch();
        footerSigned = footer.Add(new Widget());
        footerSigned.Stretch();
        signButtonHighlight = footerSigned.Add(new Image { Tint = Theme.Colors.Main.WithAlpha(0.5f), Visible = false });
        signButtonHighlight.Stretch(-Theme.Space(1));
        foreach (var button in new Widget[] { ButtonPlay, ButtonFreePlay, ButtonWatchPlay })
        {
            footerSigned.Add(button);
            button.Stretch();
        }

        ButtonWatchPlay.Button.Icon = PartsArt.Get("video");
        footerCompleted = footer.Add(new Label(string.Empty, ShopStyles.Bold with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Color = Theme.Colors.Gain }) { Sprites = UiSprites.Common });
        footerCompleted.Stretch();
        ContentGroup = card;
    }

    /// <summary>A training was recorded as completed; with the overall before it.</summary>
    public static GameEvent<int> TrainingCompleted { get; } = new();

    /// <summary>A game against the coach is about to be built: the opponent wears the coach's outfit.</summary>
    public static GameEvent CoachSetupRequested { get; } = new();

    /// <summary>A cell asked for a video to play its training: only the cell that asked last waits for it.</summary>
    public static GameEvent<TrainingCell> VideoRequested { get; } = new();

    public SplittedButton ButtonPlay { get; } = new();

    public SimpleButton ButtonFreePlay { get; } = new();

    public SimpleButton ButtonWatchPlay { get; } = new(ButtonStyle.Secondary);

    public RarityRibbon RibbonRarity { get; }

    public Widget ContentGroup { get; }

    public TrainingItem? Training { get; private set; }

    public string? CoachUid { get; private set; }

    public bool IsSigned { get; private set; }

    public bool TrainingCompletedHere { get; private set; }

    public bool TrainingPlayPending { get; private set; }

    public int ActiveCost { get; private set; }

    public int GainValue { get; private set; }

    public int GainIconIndex { get; private set; }

    public string GainText => textGain.Text;

    public bool ShowsCompleted => footerCompleted.Active;

    public bool ShowsPlay => footerSigned.Active;

    public void SetData(TrainingItem training, string coachUid)
    {
        Training = training;
        CoachUid = coachUid;
        IsSigned = CoachContracts.IsSigned(coachUid);
        TrainingCompletedHere = IsSigned && CoachContracts.Contract.completedTrainings.Contains(training.uid);
        TrainingPlayPending = false;
        textTitle.Text = UiText.Get(training.label);
        RibbonRarity.SetRarity(training.rarity);
        if (StatIcons.First(training.stats) is { } gain)
            (GainValue, GainIconIndex) = gain;
        imageTraining.Sprite = ShopArt.Training(GainIconIndex, training.rarity);
        if (CoachContracts.RewardableTrainingUid == training.uid)
            CompleteTraining().Forget();
        else
            SetFooter();
    }

    public void SetFooter()
    {
        if (Training is not { } training)
            return;

        // The price is worked out here, so that every training is free while an onboarding runs.
        ActiveCost = TutorialManager.TutorialActive ? 0 : training.costEntry;
        textGain.Text = string.Format(CultureInfo.InvariantCulture, "<color={0}><font=\"GilroyBold SDF\">{1} <size=35><sprite={2} tint>+{3}</font></color>",
            ShopHub.Settings.GetCoachGainHexColor(), UiText.Get("AttributeGain"), GainIconIndex, GainValue);
        var playable = IsSigned && !TrainingCompletedHere;
        ButtonPlay.SetActive(playable && ActiveCost > 0);
        ButtonFreePlay.SetActive(playable && ActiveCost == 0);
        ButtonWatchPlay.SetActive(playable && ActiveCost < 0);
        ButtonPlay.SetLabel(UiText.Get("Play"));
        ButtonFreePlay.SetLabel(UiText.Get("PlayForFree"));
        ButtonWatchPlay.SetLabel(UiText.Get("PlayWithVideo"));
        if (ActiveCost > 0)
        {
            ButtonPlay.SetInfo(ViewHelper.FormatCondition(ActiveCost));
            SetButtonPlayInteractable();
        }

        ButtonFreePlay.SetInteractable(!Launched);
        ButtonWatchPlay.SetInteractable(!Launched && ShopHub.VideoAvailable(AdRewardedVideoEnum.TRAINING_PLAY));
        ((Label)footerNotSigned).Text = "<sprite=5> " + UiText.Get("SignCoachToTrain");
        ((Label)footerCompleted).Text = "<sprite=6> " + UiText.Get("TrainingCompleted");
        footerNotSigned.Active = !IsSigned;
        footerSigned.Active = playable;
        footerCompleted.Active = IsSigned && TrainingCompletedHere;
    }

    /// <summary>Plays the training: pays its condition, or asks for the video; a second press, here or on another cell, does nothing.</summary>
    public void PlayTraining()
    {
        if (Training is null || Launched || !IsSigned || TrainingCompletedHere)
            return;

        if (ActiveCost < 0)
        {
            VideoRequested.Raise(this);
            ShopHub.Ads.ShowRewardedVideo(AdRewardedVideoEnum.TRAINING_PLAY);
            return;
        }

        if (ShopHub.State.condition < ActiveCost)
            return;
        Selector?.MarkLaunched();
        ShopHub.Change(TopBarType.CONDITION, -ActiveCost);
        ShopHub.Save();
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(4);
        LoadGame();
    }

    /// <summary>Records a won training once, and only while its coach is signed; the hand-over is cleared either way.</summary>
    public async Task CompleteTraining()
    {
        if (Training is not { } training)
            return;

        var oldOverall = ShopHub.State.GetOverall(ShopHub.Settings);
        CoachContracts.ClearHandOver();
        var recorded = IsSigned && CoachContracts.IsSigned(CoachUid) && !CoachContracts.Contract.completedTrainings.Contains(training.uid);
        if (recorded)
        {
            CoachContracts.Contract.completedTrainings.Add(training.uid);
            ShopHub.Save();
            TrainingCompletedHere = true;
        }

        SetFooter();
        if (!recorded)
            return;
        await Delay.Milliseconds(CompletionDelayMs);
        TrainingCompleted.Raise(oldOverall);
    }

    public void TogglePanel(bool activate) => card.Scale = new Vector2(activate ? 1 : 0.92f);

    public void ToggleContent(bool activate)
    {
        if (activate)
            ContentGroup.FadeTo(1, 0.25f).With(Ease.Linear);
        else
            ContentGroup.SetAlpha(0);
    }

    /// <summary>The onboarding's pulse over the gain (0) or the play button (1).</summary>
    public void FadeButton(int index)
    {
        var image = index == 0 ? attributeHighlight : signButtonHighlight;
        image.Visible = true;
        image.SetAlpha(0);
        image.FadeTo(1, 0.7f).With(Ease.InSine).Then(() => image.FadeTo(0, 0.7f).With(Ease.InSine).Swing());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonPlay.OnClick(PlayTraining);
        ButtonFreePlay.OnClick(PlayTraining);
        ButtonWatchPlay.OnClick(PlayTraining);
        Listen(CoachesScreen.ContractSigned, uid => OnContract(uid, true));
        Listen(CoachesScreen.ContractEnded, uid => OnContract(uid, false));
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            if (Training is not null)
            {
                textTitle.Text = UiText.Get(Training.label);
                SetFooter();
            }
        });
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.CONDITION && IsSigned && !TrainingCompletedHere && ActiveCost > 0)
                SetButtonPlayInteractable();
        });
        Listen(VideoRequested, cell => TrainingPlayPending = cell == this);
        Listen(Shell.Ads.MonetizeController.RewardedVideoAvailabilityChanged, (placement, available) =>
        {
            if (placement == AdRewardedVideoEnum.TRAINING_PLAY)
                ButtonWatchPlay.SetInteractable(available && !Launched);
        });
        Listen(Shell.Ads.MonetizeController.RewardedVideoCompleted, placement =>
        {
            if (placement != AdRewardedVideoEnum.TRAINING_PLAY || !TrainingPlayPending || Launched)
                return;
            TrainingPlayPending = false;
            Selector?.MarkLaunched();
            LoadGame();
        });
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        TogglePanel(TrainingSelector.Initialized);
        ContentGroup.Alpha = TrainingSelector.Initialized ? 1 : 0;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (CoachUid is null || Training is null)
            return;
        IsSigned = CoachContracts.IsSigned(CoachUid);
        TrainingCompletedHere = IsSigned && CoachContracts.Contract.completedTrainings.Contains(Training.uid);
        SetFooter();
    }

    private TrainingSelector? Selector => FindAncestor<TrainingSelector>();

    /// <summary>Once a training game is on its way, no play button of the visit acts.</summary>
    private bool Launched => Selector?.Launched ?? false;

    private void SetButtonPlayInteractable() => ButtonPlay.SetInteractable(!Launched && ShopHub.State.condition >= ActiveCost);

    private void LoadGame()
    {
        CoachSetupRequested.Raise();
        if (Training is null || CoachUid is null)
            return;
        ShopHub.Game.BuildNewGame(CoachUid, Training);
        ShopHub.Game.LoadGame();
    }

    /// <summary>A contract signed or ended for this coach: the cell reads its completion again, which the new contract has not.</summary>
    private void OnContract(string uid, bool signed)
    {
        if (uid != CoachUid || Training is null)
            return;
        IsSigned = signed;
        TrainingCompletedHere = signed && CoachContracts.Contract.completedTrainings.Contains(Training.uid);
        SetFooter();
    }
}
