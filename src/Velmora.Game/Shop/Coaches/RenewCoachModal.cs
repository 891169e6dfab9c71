using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Coaches;

/// <summary>Offers to extend a running contract; a contract runs its course once, so no screen opens it yet.</summary>
public sealed class RenewCoachModal : ShopDialog
{
    public static readonly UiTemplate<RenewCoachModal> Template = new(nameof(RenewCoachModal), static () => new());

    private readonly Label textDescription = Line(Styles.Secondary);

    public RenewCoachModal()
        : base("RenewContractTitle")
    {
    }

    public SplittedButton ButtonRenew { get; } = new() { SizeDelta = new(520, 80) };

    protected override void BuildContent()
    {
        textDescription.Text = UiText.Get("RenewContractDesc");
        Card.Add(textDescription);
        ButtonRenew.SetLabel(UiText.Get("RenewContract"));
        Card.Add(ButtonRenew);
    }
}
