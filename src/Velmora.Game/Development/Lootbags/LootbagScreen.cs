/*
 * Runs the opening of loot bags, one after another, from the rolled rewards to their saving.
 * Initialize takes the target from LootbagTargets, rolls the rewards, makes a hidden card for each
 * and hands their count to the Bag widget. ShowCard flies single cards out, and the last one leads
 * to ShowAllCards, which the OpenAll button also reaches directly. From then on the button means
 * Continue: GoOn saves the rewards and either starts Initialize again for the head of the queue or
 * loads the parent scene. FinishedOpening, IsSkipButton and granted decide what a click may do at
 * each stage.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Development.Lootbags;

/// <summary>Opens one bag at a time: the bag drops in, each tap lets a card out, and Continue grants them all and opens the next.</summary>
/// <remarks>Rewards are rolled when a bag is shown and granted only at Continue, once per bag.</remarks>
public sealed class LootbagScreen : ScreenController, ILootbagScreen
{
    /// <summary>
    /// The wait begins when the last card has stopped growing, so the row appears about 500 + 250 =
    /// 750 ms after that card leaves the bag.
    /// </summary>
    public const int ShowAllDelayMs = 250;
    public const string MissingBagMessage = "LootbagScreen opened without valid TargetLootbagUid definition";
    private const float FlightSeconds = 0.5f;

    /// <summary>The card just out of the bag is shown larger than in the final row, so that each reward gets its moment.</summary>
    private const float ShownScale = 1.4f;

    /// <summary>Where that card comes to rest, in the row's units: in front of the bag, clear of the button.</summary>
    private static readonly Vector2 ShownPlace = new(0, 260);

    private readonly List<CardPanel> cardsList = [];
    /// <summary>
    /// The tweens of the card in flight. They are stopped before cards are placed by hand or
    /// destroyed, or they would go on moving them.
    /// </summary>
    private readonly List<Tween> cardSequence = [];
    private readonly Label bagTitle = new(string.Empty, Styles.Title with { Size = 56, Align = TextAlign.Center, Color = Color.White, Wrap = false });
    private readonly Panel cardsNumberCanvas = new() { Fill = Theme.Colors.Badge, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(96) };
    private readonly Panel nextBagCanvas = new() { Fill = Theme.Colors.Pill, Radius = Theme.Radius.Card, SizeDelta = new Vector2(220, 150) };
    private LootbagItem? bag;
    private LootbagRewards rewards = new();
    /// <summary>
    /// Set by GoOn before it saves and cleared by Initialize, so a second click on the same bag
    /// cannot grant its rewards twice.
    /// </summary>
    private bool granted;

    public LootbagScreen(LootbagRig rig)
        : base(SceneEnum.LOOTBAG)
    {
        TapSurface = Add(new TapArea());
        Listen(TapSurface.Tapped, Tap);
        Add(bagTitle);
        bagTitle.Anchor = new Vector2(0.5f, 1);
        bagTitle.Pivot = new Vector2(0.5f, 1);
        bagTitle.SizeDelta = new Vector2(1200, 80);
        bagTitle.AnchoredPosition = new Vector2(0, -40);

        Bag = Add(new Lootbag(rig) { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(640), AnchoredPosition = new Vector2(0, 150) });
        TextTapToOpen = Add(new Label(string.Empty, Styles.Title with { Size = 44, Align = TextAlign.Center, Color = Theme.Colors.Main, Wrap = false })
        {
            Anchor = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(1000, 60),
            AnchoredPosition = new Vector2(0, -230),
        });
        CardsParent = Add(new Widget { Anchor = new Vector2(0.5f, 0.5f), AnchoredPosition = new Vector2(0, -210) });

        Bag.Add(cardsNumberCanvas);
        cardsNumberCanvas.Anchor = new Vector2(0.5f, 0.5f);
        cardsNumberCanvas.AnchoredPosition = new Vector2(210, 170);
        TextCardsNumber = cardsNumberCanvas.Add(new Label(string.Empty, Styles.Figure with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Color = Color.White, Wrap = false }));
        TextCardsNumber.Stretch();

        Add(nextBagCanvas);
        nextBagCanvas.Anchor = new Vector2(1, 1);
        nextBagCanvas.Pivot = new Vector2(1, 1);
        nextBagCanvas.AnchoredPosition = new Vector2(-48, -40);
        NextBagImage = nextBagCanvas.Add(new Image { PreserveAspect = true, Anchor = new Vector2(0.35f, 0.5f), SizeDelta = new Vector2(120) });
        TextNextBag = nextBagCanvas.Add(new Label(string.Empty, Styles.Figure with { Color = Color.White, Wrap = false, VerticalAlign = TextVerticalAlign.Middle })
        {
            Anchor = new Vector2(0.72f, 0.5f),
            SizeDelta = new Vector2(110, 80),
        });

        DebugPanel = Add(new LootbagDebugPanel(this) { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(32, 32), SizeDelta = new Vector2(460, 300) });
        ButtonContinue = Add(new SimpleButton { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(520, 96), AnchoredPosition = new Vector2(0, 40) });
        ButtonContinue.OnClick(ButtonClicked);
    }

    public Lootbag Bag { get; }

    /// <summary>The whole screen takes the taps that open the bag and let the cards out.</summary>
    public TapArea TapSurface { get; }

    public Label TextTapToOpen { get; }

    public Widget CardsParent { get; }

    public Label TextCardsNumber { get; }

    public Image NextBagImage { get; }

    public Label TextNextBag { get; }

    public SimpleButton ButtonContinue { get; }

    public LootbagDebugPanel DebugPanel { get; }

    public IReadOnlyList<CardPanel> Cards => cardsList;

    public LootbagRewards Rewards => rewards;

    public string? ActiveLootbagUid { get; private set; }

    public int ActiveDropIndex { get; private set; }

    /// <summary>
    /// From 0 up it names the saved slot the bag came from. Below 0 the bag counts as one from the
    /// pending queue, which changes what SaveRewards removes and what SetNextBag counts.
    /// </summary>
    public int ActiveLootbagFromSlotIndex { get; private set; } = -1;

    public bool HasNextBag { get; private set; }

    /// <summary>
    /// Turns true when ShowAllCards begins, before its delay, so the row may not be in sight yet.
    /// </summary>
    public bool FinishedOpening { get; private set; }

    public bool IsSkipButton { get; private set; }

    public bool NextBagShown => nextBagCanvas.Active;

    public bool CardsNumberShown => cardsNumberCanvas.Active;

    /// <summary>The scene LOOTBAG: the bag's stage far off in the world and the screen over the backdrop.</summary>
    public static Scene CreateScene() => ScreenScene.Of(SceneEnum.LOOTBAG, scene => new LootbagScreen(scene.Add(new LootbagRig())));

    /// <summary>
    /// Takes the target afresh and rolls anew; the rewards of the bag on screen are dropped without
    /// being granted.
    /// </summary>
    public void ReInitialize() => Initialize();

    public void ShowTapToOpen(bool show) => TextTapToOpen.Active = show;

    /// <summary>The count of cards to come rides on the bag, so it waits until the bag is down rather than hang in the air.</summary>
    public void Landed() => cardsNumberCanvas.Active = !FinishedOpening && Bag.Taps < cardsList.Count;

    /// <summary>The card just out of the bag flies from its mouth to the middle and grows; only the newest is in sight.</summary>
    public void ShowCard(int index)
    {
        // A bad index or a destroyed card changes nothing, and a card already in flight goes on.
        if (index < 0 || index >= cardsList.Count || cardsList[index].IsDestroyed)
            return;
        KillSequence();
        // Taken anew for each card, because the bag may have moved since the last one.
        var start = StartPoint();
        foreach (var card in cardsList)
            Hide(card, start);
        var shown = cardsList[index];
        shown.Visible = true;
        cardSequence.Add(shown.MoveTo(ShownPlace, FlightSeconds).With(Ease.OutSine));
        var grow = shown.ScaleTo(ShownScale, FlightSeconds).With(Ease.OutSine);
        cardSequence.Add(grow);
        // The row follows from the growth's end and not from the start of the flight, so the last
        // card gets its moment too.
        if (index == cardsList.Count - 1)
            grow.Then(() => ShowAllCards(ShowAllDelayMs).Forget());
        // The number is what remains in the bag: of 4 cards, index 0 leaves 3 and index 3 leaves
        // 0.
        TextCardsNumber.Text = (cardsList.Count - index - 1).ToString(CultureInfo.InvariantCulture);

        // None left to count once the last is out.
        cardsNumberCanvas.Active = index < cardsList.Count - 1;
    }

    /// <summary>Lays every card out in one row, once per bag, and offers the next bag or the way back.</summary>
    public async Task ShowAllCards(int delayMs)
    {
        // The flag is set before the wait, so a second call during the delay ends here and the
        // task below is reported once per bag.
        if (FinishedOpening)
            return;
        FinishedOpening = true;
        if (delayMs > 0)
            await Delay.Milliseconds(delayMs);
        // The player may have left during the delay, and the widgets below would then be gone.
        if (IsDestroyed)
            return;
        // A flight still under way would pull its card out of the row again.
        KillSequence();
        var width = CardPanel.CardSize.X;
        for (var i = 0; i < cardsList.Count; i++)
        {
            var card = cardsList[i];
            // Cards come here at scale 0 if they were hidden, or up to 1.4 if they were just
            // shown, so each is set back to its full size.
            card.Scale = Vector2.One;
            card.AnchoredPosition = new Vector2(CardRow.X(i, cardsList.Count, width), 0);
            card.Visible = true;
        }

        var window = Stage.Input.WindowSize;
        // A window without height counts as square, so nothing is divided by zero. The whole row
        // is scaled through its parent, and the cards keep the spacing worked out above.
        CardsParent.Scale = new Vector2(CardRow.Fitting(cardsList.Count, window.Y > 0 ? window.X / window.Y : 1, width, Size.X));
        cardsNumberCanvas.Active = false;
        // Ends the skip stage: the same button now reads OpenNext or Continue, depending on
        // HasNextBag.
        SetButtons(true, false);
        // Counts one opened bag, whether it was tapped through or skipped, and does so before the
        // rewards are granted.
        DevelopmentGame.Hub.Data.ReportTaskV2(View.Shell.TutorialActive, TaskCategoryType.Action, DailyTask.ActionType.Open, DailyTask.ObjectiveType.Bag, 1, RarityEnum.NONE, TourEnum.NONE);
    }

    /// <summary>The screen's tap: the first one on a closed bag brings the OpenAll button, each one goes on to the bag.</summary>
    public void Tap()
    {
        if (bag is null || Bag.State == LootbagState.EMPTY)
            return;
        // The state is read before the tap is passed on below, so it is the one the player tapped
        // in.
        if (Bag.State == LootbagState.CLOSED && Bag.CanTap)
        {
            TextTapToOpen.Active = false;
            SetButtons(true, true);
        }

        Bag.Tap();
    }

    /// <summary>
    /// During the delay in ShowAllCards the button still stands for OpenAll while FinishedOpening
    /// is already true, and a click then does nothing. That keeps a hasty second click from
    /// granting before the row is shown.
    /// </summary>
    public void ButtonClicked()
    {
        if (IsSkipButton)
        {
            if (!FinishedOpening)
                OpenAll();
        }
        else if (FinishedOpening)
        {
            Continue();
        }
    }

    /// <summary>
    /// With a delay of 0 ShowAllCards runs to its end before it returns, so the row is laid out and
    /// the button changed by the time the sound plays.
    /// </summary>
    public void OpenAll()
    {
        Bag.Skip();
        ShowAllCards(0).Forget();
        DevelopmentGame.PlaySound(SoundType.Button);
    }

    /// <summary>Grants this bag's rewards once, then opens the next bag of the queue or goes back.</summary>
    public void Continue() => GoOn(withSound: true);

    /// <summary>The testers' way on: the same as Continue, without the sound.</summary>
    public void DebugContinue() => GoOn(withSound: false);

    private void GoOn(bool withSound)
    {
        // The bag is null after a failed Initialize, so there is nothing to grant then.
        if (granted || bag is null)
            return;
        granted = true;
        SaveRewards();
        if (withSound)
            DevelopmentGame.PlaySound(SoundType.Button);
        // Read after SaveRewards, which takes a queued bag off the list; read earlier, the head
        // could still be the bag just opened. After a bag from a slot, bags waiting in the queue
        // come next.
        if (DevelopmentGame.State.pendingLootbags is not { Count: > 0 } queue)
        {
            // The button is locked while the scene loads, and the bottom bar, which
            // LootbagSlot.Claim switched off, works again.
            ButtonContinue.SetInteractable(false);
            BottomBar.Interactable = true;
            DevelopmentGame.LoadScene(LootbagTargets.ParentScene);
            return;
        }

        // The targets have to be set before Initialize, which reads them through
        // LootbagTargets.Take.
        LootbagTargets.TargetLootbagUid = queue[0].lootbagUid;
        LootbagTargets.TargetDropIndex = queue[0].dropIndex;
        Initialize();
    }

    /// <summary>Puts the rewards into the state and takes the bag from where it waited.</summary>
    public void SaveRewards()
    {
        var center = DevelopmentGame.Center;
        if (rewards.Coins > 0)
            center.UpdateTopBarData(State.Rules.TopBarType.COINS, rewards.Coins, true);
        if (rewards.Gems > 0)
            center.UpdateTopBarData(State.Rules.TopBarType.GEMS, rewards.Gems, true);
        if (rewards.Booster is { } booster && rewards.BoosterQuantity > 0)
            center.UpdateBoosters(booster.uid, rewards.BoosterQuantity);
        // There is one place for each rarity. Only rackets and apparel are handed on here, and a
        // place with no card or a quantity of 0 is passed over.
        for (var i = 0; i < LootbagRewards.Rarities; i++)
        {
            if (rewards.Cards[i] is { } card && rewards.CardQuantities[i] != 0 && card is RacketItem or ApparelItem)
                center.UpdateEquipCards((int)card.category, card.TypeIndex, card.uid, rewards.CardQuantities[i]);
        }

        var state = center.State;
        // A slot gets a fresh record in place of the old one, so the list keeps its length and the
        // other slots their indexes. Otherwise the bag came from the queue and is popped there.
        if (ActiveLootbagFromSlotIndex >= 0 && state.lootbagSlots is { } slots && ActiveLootbagFromSlotIndex < slots.Count)
            slots[ActiveLootbagFromSlotIndex] = new DataFormula.LootbagSlotState();
        else
            center.PopPendingLootbag();
        // Saved after both the grant and the removal, so that one save holds the two together and
        // the bag cannot stay behind with its rewards already paid.
        DevelopmentGame.Save();
        DevelopmentGame.RefreshBadge(ReminderGroupEnum.CLAIMABLE_LOOTBAGS);
    }

    /// <summary>
    /// Sets up one bag from the targets and runs again for each further bag. Everything kept from
    /// the bag before is replaced here, so new state that belongs to one bag has to be reset here
    /// too.
    /// </summary>
    protected override void Initialize()
    {
        var (uid, dropIndex, slotIndex) = LootbagTargets.Take();
        ActiveLootbagUid = uid;
        ActiveDropIndex = dropIndex;
        ActiveLootbagFromSlotIndex = slotIndex;
        granted = false;
        rewards = new LootbagRewards();
        bag = uid is null ? null : DevelopmentGame.Settings.GetLootbagItem(uid);
        // An unknown bag and a bag without drop tables are treated alike. With bag set to null,
        // Tap and GoOn return at once.
        if (bag is null || bag.dropTables.Count == 0)
        {
            bag = null;
            // Takes the head off the queue and saves, so that it does not stay in front after the
            // error.
            if (DevelopmentGame.State.pendingLootbags is { Count: > 0 })
            {
                DevelopmentGame.Center.PopPendingLootbag();
                DevelopmentGame.Save();
            }

            DevelopmentGame.Hub.ReportException(new InvalidOperationException(MissingBagMessage), isSilent: false, isFatal: true);
            return;
        }

        // The roll is fixed here, before the first tap; the cards and SaveRewards both read this
        // one result, so what is shown is what is rolled.
        rewards = LootbagRewards.Pick(LootbagRewards.TableFor(bag, dropIndex), DevelopmentGame.Center.Random);
        // Stopped before the cards are destroyed, so no tween is left running on a card that is
        // gone.
        KillSequence();
        foreach (var card in cardsList)
            card.Destroy();
        cardsList.Clear();
        CardsParent.Scale = new Vector2(CardRow.DefaultScale);
        // Has to come before Bag.Init, which is told how many cards there are.
        CreateCards();
        bagTitle.Text = UiText.Get(bag.label);
        Bag.Init(this, bag, cardsList.Count);
        SetNextBag();
        TextTapToOpen.Text = UiText.Get("TapToOpen");
        TextTapToOpen.Active = false;
        FinishedOpening = false;
        ButtonContinue.SetInteractable(true);
        // The button stays hidden, ready as OpenAll, until the first tap on the closed bag brings
        // it up.
        SetButtons(false, true);
        DebugPanel.Reset();
        DebugPanel.TextDebugLog.Text = string.Empty;
        DebugPanel.Active = DevelopmentGame.Hub.Remote.isDeveloper;
    }

    protected override Task BuildScreen()
    {
        View.ResolvePersistentBars(false, false);
        InvokeBuildCompleted();
        return Task.CompletedTask;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(View.Shell.LanguageChanged, _ => RenderTexts());
    }

    protected override void OnDestroyed()
    {
        KillSequence();
        base.OnDestroyed();
    }

    /// <summary>
    /// The order here is the order of the cards' indexes, and so of the final row. With 100 coins,
    /// no gems, a booster and two equipment cards there are 4 panels: coins at 0, the booster at 1,
    /// the equipment at 2 and 3.
    /// </summary>
    private void CreateCards()
    {
        if (rewards.Coins > 0)
            NewCard().SetContent(LootbagCardType.COINS, DevelopmentArt.Coins, rewards.Coins);
        if (rewards.Gems > 0)
            NewCard().SetContent(LootbagCardType.GEMS, DevelopmentArt.Gems, rewards.Gems);
        if (rewards.Booster is { } booster && rewards.BoosterQuantity > 0)
            NewCard().SetContent(booster, rewards.BoosterQuantity);
        for (var i = 0; i < LootbagRewards.Rarities; i++)
        {
            if (rewards.Cards[i] is { } card && rewards.CardQuantities[i] != 0)
                NewCard().SetContent(card, rewards.CardQuantities[i]);
        }

        foreach (var card in cardsList)
            card.Visible = false;
        TextCardsNumber.Text = cardsList.Count.ToString(CultureInfo.InvariantCulture);
        // Landed shows the number once the bag is down.
        cardsNumberCanvas.Active = false;
    }

    private CardPanel NewCard()
    {
        var card = CardsParent.Add(new CardPanel());
        cardsList.Add(card);
        return card;
    }

    /// <summary>The bags queued after this one; a bag from a slot is not in the queue, so nothing is taken off for it.</summary>
    private void SetNextBag()
    {
        HasNextBag = false;
        nextBagCanvas.Active = false;
        // A copy, so that taking the current bag out below leaves the saved queue alone; that one
        // shrinks when the rewards are granted.
        var queue = new List<DataFormula.PendingLootbagState>(DevelopmentGame.State.pendingLootbags ?? []);
        if (ActiveLootbagFromSlotIndex < 0)
        {
            // Takes out the first match and no more, as the same kind of bag may wait several
            // times. With A, A, B queued and A being opened, A and B remain, so the number is 2
            // and the picture shows A.
            var own = queue.FindIndex(pending => pending.lootbagUid == ActiveLootbagUid);
            if (own >= 0)
                queue.RemoveAt(own);
        }

        if (queue.Count == 0)
            return;
        TextNextBag.Text = queue.Count.ToString(CultureInfo.InvariantCulture);
        if (DevelopmentGame.Settings.GetLootbagItem(queue[0].lootbagUid ?? string.Empty) is { } next)
            NextBagImage.Sprite = DevelopmentArt.Lootbag(next);
        nextBagCanvas.Active = true;
        HasNextBag = true;
    }

    /// <summary>
    /// While skip is true the label is OpenAll whatever the queue holds. HasNextBag matters after
    /// that, so SetNextBag has to have run before the row is shown. RenderTexts makes the same
    /// choice and must change along with this one.
    /// </summary>
    private void SetButtons(bool active, bool skip)
    {
        IsSkipButton = skip;
        ButtonContinue.Active = active;
        ButtonContinue.SetLabel(UiText.Get(skip ? "OpenAll" : HasNextBag ? "OpenNext" : "Continue"));
    }

    /// <summary>
    /// Runs when the language changes, and sets again the texts that were fetched in the former
    /// language.
    /// </summary>
    private void RenderTexts()
    {
        if (bag is not null)
            bagTitle.Text = UiText.Get(bag.label);
        TextTapToOpen.Text = UiText.Get("TapToOpen");
        ButtonContinue.SetLabel(UiText.Get(IsSkipButton ? "OpenAll" : HasNextBag ? "OpenNext" : "Continue"));
    }

    /// <summary>
    /// The bag and the row have separate coordinates, and the row is scaled as well, so the bag's
    /// card point goes through the canvas to become a position among the cards.
    /// </summary>
    private Vector2 StartPoint()
    {
        var canvasPoint = Bag.CardStart.LocalToCanvas(Vector2.Zero);
        return CardsParent.CanvasToLocal(canvasPoint);
    }

    /// <summary>
    /// Puts the card at the bag's mouth with no size, which is where ShowCard's flight and growth
    /// begin.
    /// </summary>
    private static void Hide(CardPanel card, Vector2 at)
    {
        card.AnchoredPosition = at;
        card.Scale = Vector2.Zero;
        card.Visible = false;
    }

    private void KillSequence()
    {
        foreach (var tween in cardSequence)
            tween.Stop();
        cardSequence.Clear();
    }
}
