using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Says that the coins do not cover an upgrade, and points to the gem packs, from which coins are bought.</summary>
/// <remarks>The upgrades screen opens it with <see cref="Show"/> when an upgrade lacks coins.</remarks>
public sealed class NotEnoughCoinsModal : ShopDialog
{
    public static readonly UiTemplate<NotEnoughCoinsModal> Template = new(nameof(NotEnoughCoinsModal), static () => new());

    private readonly Label description = Line(Styles.Secondary);

    public NotEnoughCoinsModal()
        : base("NotEnoughCoinsTitle")
    {
    }

    public SimpleButton ButtonShop { get; } = new() { SizeDelta = new(520, 80) };

    public static Task<NotEnoughCoinsModal> Show() =>
        (ViewController.Current ?? throw new InvalidOperationException("Dialogs need the interface's root.")).ShowRootModal(Template);

    /// <summary>To the gem packs; nothing while an onboarding runs.</summary>
    public void OpenShop()
    {
        if (TutorialManager.TutorialActive || !TakeConfirm())
            return;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.GEM_PACKS;
        ShopHub.LoadScene(SceneEnum.SHOP);
        CloseModal();
    }

    protected override void BuildContent()
    {
        Card.Add(ShopArt.Picture(ShopArt.CoinPack(2), 200));
        description.Text = UiText.Get("NotEnoughCoinsDesc");
        Card.Add(description);
        ButtonShop.SetLabel(UiText.Get("GetMoreCoins"));
        Card.Add(ButtonShop.OnClick(OpenShop));
    }

}
