/*
 * Describes pictures of the shop, sponsors and coaches as data: a name, a screen, a change to the
 * player's state and, for some, an action on the open screen. Build passes the state change to
 * ShopBoot.Open, which applies it on the home screen before loading the pictured one, then runs
 * the action on the built screen and returns the frame. Some of the state changes read
 * GameManager.Self, so they depend on the game that boot has started.
 */
using Velmora.Desktop.Rendering;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Screens;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Shop;

/// <summary>The shop at each of its parts and dialogs, the sponsors and the coaches, in the states a player meets.</summary>
internal sealed class ShopSubject<T>(string name, SceneEnum scene, Action<DataFormula.State>? arrange, Func<GameManager, T, Task>? act,
    OnboardingEnum? unpassed = null) : IShotSubject
    where T : ScreenController
{
    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var hub = await ShopBoot.Open<T>(context.Stage, context.Language, scene, arrange, unpassed);
        if (act is not null)
        {
            // First can rely on a match, as Open returns only after a built T has been found under
            // the stage's root.
            var screen = context.Stage.Root.Descendants().OfType<T>().First();
            await act(hub, screen);
            // Gives whatever the action opened a second to settle, on top of any delay inside the
            // action itself.
            await Delay.Seconds(1);
        }

        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

/// <summary>The list of the shop's subjects.</summary>
internal static class ShopSubjects
{
    /// <summary>
    /// The delegates here run in Build, not when the list is made, so each works on its own game's
    /// state. The spread adds one picture for each value of ShopPartsEnum, so a new value gets its
    /// picture without an edit here.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        .. Enum.GetValues<ShopPartsEnum>().Select(part => Part(part)),
        Shop("ShopSoldOutAndClaimed", Both(Rich, state =>
        {
            // One picture holds both task states: the first task is unlocked but unclaimed, the
            // second unlocked and claimed. Both lists must already be filled when this runs, the
            // tasks with at least two entries.
            state.midDaily!.midDailyOffersStatus![0] = 1;
            state.activeDailyTasks![0].isUnlocked = true;
            state.activeDailyTasks[1].isUnlocked = true;
            state.activeDailyTasks[1].isClaimed = true;
            state.daily!.freeLootbags = 0;
        }), ShopPartsEnum.DAILY_TASKS),
        Shop("ShopPoor", state => (state.gems, state.coins) = (0, 0), ShopPartsEnum.COIN_PACKS),
        Shop("ShopSpecialOfferSoldOut", Both(Rich, state => (state.adsFree, state.midDaily!.midOfferPackStatus![1]) = (false, 1)), ShopPartsEnum.SPECIAL_OFFERS),

        // A pack whose product the store does not list shows the price -1.
        Shop("ShopGemPackUnpriced", Both(Rich, _ => GameManager.Self!.MasterSettings.GetGemPacks()[1].productDefault = BillingProductEnum.NONE), ShopPartsEnum.GEM_PACKS),
        Dialog("PurchaseResourcesModal", ShopPartsEnum.COIN_PACKS, shop => shop.Selector!.GetActiveCells().OfType<CoinPacksCell>().First().Panels[1].BuyButton.Button.Button.Click()),
        Dialog("PurchaseOfferModal", ShopPartsEnum.EQUIPMENT, shop => shop.Selector!.GetActiveCells().OfType<EquipmentCell>().First().Panels[0].BuyButton.Button.Button.Click()),
        Dialog("PurchaseSupplementsModal", ShopPartsEnum.SUPPLEMENTS, shop => shop.Selector!.GetActiveCells().OfType<SupplementsCell>().First().Panels[3].BuyButton.Button.Button.Click()),
        Dialog("PurchaseLootbagsModal", ShopPartsEnum.BAGS, shop => shop.Selector!.GetActiveCells().OfType<BagsCell>().First().Panels[4].BuyButton.Button.Button.Click()),
        new ShopSubject<ShopScreen>("NotEnoughCoinsModal", SceneEnum.SHOP, Rich, (_, _) => NotEnoughCoinsModal.Show()),
        new ShopSubject<SponsorsScreen>("SponsorsScreen", SceneEnum.SPONSORS, state => state.trophies = 40, null),
        new ShopSubject<SponsorsScreen>("SponsorsSigned", SceneEnum.SPONSORS, state => Sponsor(state, wins: 6, claimed: 2), null),
        new ShopSubject<SponsorsScreen>("SponsorsAllClaimed", SceneEnum.SPONSORS, state => Sponsor(state, wins: 20, claimed: 8), null),
        new ShopSubject<SponsorsScreen>("SponsorsOnboarding", SceneEnum.SPONSORS, state => state.trophies = 40, null, OnboardingEnum.SPONSORS),
        new ShopSubject<CoachesScreen>("CoachesScreen", SceneEnum.COACHES, Rich, null),
        new ShopSubject<CoachesScreen>("CoachesSigned", SceneEnum.COACHES, state => Coach(state, completed: 2), null),
        new ShopSubject<CoachesScreen>("CoachesTrainingCompleted", SceneEnum.COACHES, state => Coach(state, completed: 2, skip: 1), null),
        new ShopSubject<CoachesScreen>("CoachesOnboarding", SceneEnum.COACHES, Rich, null, OnboardingEnum.COACHES),
    ];

    /// <summary>
    /// Runs the two changes in order on the same state, so the second sees what the first wrote and
    /// wins where both set a field.
    /// </summary>
    private static Action<DataFormula.State> Both(Action<DataFormula.State> first, Action<DataFormula.State> second) => state =>
    {
        first(state);
        second(state);
    };

    /// <summary>
    /// Computed on each access rather than stored, so the initializer of All can use it although it
    /// stands further down.
    /// </summary>
    private static Action<DataFormula.State> Rich => state => (state.gems, state.coins, state.condition, state.trophies) = (2600, 45000, 60, 320);

    private static ShopSubject<ShopScreen> Part(ShopPartsEnum part) => Shop("ShopScreen-" + part, Rich, part);

    /// <summary>
    /// The target part is static, so it is set inside the arrange step, just before the screen
    /// loads. Set while the list was being made, it would hold the last entry's part for every
    /// picture.
    /// </summary>
    private static ShopSubject<ShopScreen> Shop(string name, Action<DataFormula.State> arrange, ShopPartsEnum part) =>
        new(name, SceneEnum.SHOP, state =>
        {
            arrange(state);
            ShopScreen.TargetShopPart = (int)part;
        }, null);

    private static ShopSubject<ShopScreen> Dialog(string name, ShopPartsEnum part, Action<ShopScreen> open) =>
        new(name, SceneEnum.SHOP, state =>
        {
            Rich(state);
            ShopScreen.TargetShopPart = (int)part;
        }, (_, shop) =>
        {
            // The click's outcome is not awaited, so the half second here and the second in Build
            // give the dialog time to appear.
            open(shop);
            return Delay.Seconds(0.5);
        });

    /// <summary>
    /// Signs the first sponsor with the given wins and marks the first rewards in its list as
    /// claimed: claimed 2 takes entries 0 and 1, and a list shorter than the number is taken whole.
    /// </summary>
    private static void Sponsor(DataFormula.State state, int wins, int claimed)
    {
        Rich(state);
        var hub = GameManager.Self!;
        var sponsor = hub.MasterSettings.GetSponsors()[0];
        // Has to follow Rich, which sets 320 trophies: a requirement of 400 would raise them to
        // 400, while one of 100 would leave 320.
        state.trophies = Math.Max(state.trophies, sponsor.requirement);
        state.sponsorContract = new DataFormula.SponsorContract(sponsor.uid, hub.Data.Center.Now) { wins = wins };
        state.sponsorContract.claimedRewards.AddRange(sponsor.list.Take(claimed).Select(entry => entry.uid));
        hub.HeadsUp.RegisterSponsorTimer();
    }

    /// <param name="skip">Trainings left open before the completed ones; the carousel opens on the first of them.</param>
    private static void Coach(DataFormula.State state, int completed, int skip = 0)
    {
        Rich(state);
        var hub = GameManager.Self!;
        var coach = hub.MasterSettings.GetCoaches()[1];
        state.coachContract = new DataFormula.CoachContract(coach.uid, hub.Data.Center.Now);
        // With skip 1 and completed 2, entries 1 and 2 are completed and entry 0 stays open; with
        // skip 0, entries 0 and 1 are completed.
        state.coachContract.completedTrainings.AddRange(coach.list.Skip(skip).Take(completed).Select(entry => entry.uid));
        hub.HeadsUp.RegisterCoachTimer();
    }
}
