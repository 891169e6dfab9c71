using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop;

/// <summary>The shop: one carousel of its nine parts, opened at the part another screen asked for.</summary>
public sealed class ShopScreen : ScreenController
{
    public const int ShowCellsDelayMs = 100;

    /// <summary>The videos the shop's parts offer; the three task swaps included, so that their buttons hear availability.</summary>
    public static readonly AdRewardedVideoEnum[] Placements =
    [
        AdRewardedVideoEnum.BULLSEYE_PLAY, AdRewardedVideoEnum.FREE_LOOTBAG, AdRewardedVideoEnum.SWAP_DAILY_TASK1,
        AdRewardedVideoEnum.SWAP_DAILY_TASK2, AdRewardedVideoEnum.SWAP_DAILY_TASK3,
    ];

    private static readonly UiTemplate<ShopSelector> SelectorTemplate = new(nameof(ShopSelector), static () => new ShopSelector());

    private readonly Widget parentShop;

    public ShopScreen()
        : base(SceneEnum.SHOP)
    {
        parentShop = ScreenBlock.Add(this, Theme.Space(2), Theme.Space(2));
    }

    /// <summary>The part the next visit opens at; -1 for the first. The visit sets it back to -1.</summary>
    public static ref int TargetShopPart => ref ReturnTargets.ShopTargetShopPart;

    public ShopSelector? Selector { get; private set; }

    public static void SetTarget(int target) => TargetShopPart = target;

    protected override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        await InstantiateShopSelector();
        await WaitForTemplates(1);
        InvokeBuildCompleted();
    }

    protected override void OnBuildCompleted()
    {
        ShopHub.Ads.PrepareRewardedVideo(Placements);
        After(ShowCellsDelayMs / 1000f, () => Selector?.ToggleSelector(true));
        Selector?.Toggle(true);
        ListenToTopBar();
    }

    /// <summary>The top bar's "+" buttons, pressed here, glide to the packs they stand for.</summary>
    private void ListenToTopBar()
    {
        if (View.TopBar is not { } bar)
            return;
        foreach (var (pill, part) in new[] { (bar.Gems, ShopPartsEnum.GEM_PACKS), (bar.Coins, ShopPartsEnum.COIN_PACKS), (bar.Condition, ShopPartsEnum.CONDITION_PACKS) })
        {
            if (pill.Plus is { } plus)
                Listen(plus.Clicked, () => GlideTo(part));
        }
    }

    private void GlideTo(ShopPartsEnum part)
    {
        if (!TutorialManager.TutorialActive)
            Selector?.ActivatePage((int)part);
    }

    private async Task InstantiateShopSelector()
    {
        Selector ??= await InstantiateUIElement(SelectorTemplate, parentShop);
        Selector.BuildSelector(Math.Max(TargetShopPart, 0));
        if (TargetShopPart > 0)
            Selector.ResolveRedirect();
        TargetShopPart = -1;
    }
}
