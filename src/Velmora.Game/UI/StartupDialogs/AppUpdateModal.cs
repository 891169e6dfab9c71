using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Says the game must be updated to go on: the installed and the required version, and the way to the store.</summary>
public sealed class AppUpdateModal(IStartUpServices services) : ModalController
{
    public Label VersionText { get; } = new(string.Empty, Styles.Body with { Align = Engine.Text.TextAlign.Center }) { Sprites = UiSprites.Arrows };

    public Label Description { get; } = DialogCard.Paragraph();

    public SimpleButton StoreButton { get; } = new();

    public void SetText() =>
        VersionText.Text = "<font=GilroyLight SDF><color=#A7A2BB>v " + services.InstalledVersion + "</color></font>  <sprite=1 color=#A7A2BB>   <color=#009C81>v "
            + services.RequiredVersion + "</color>";

    /// <summary>Opens the store page; the dialog stays, as there is no other way on.</summary>
    public void OpenStore() => services.OpenStore();

    protected override Widget Build()
    {
        OverlayClose = false;
        return new DialogCard("AppUpdateTitle") { PartsArt.Picture("update", 160), Description, VersionText, StoreButton.OnClick(OpenStore) };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("AppUpdateDesc");
        StoreButton.SetLabel(UiText.Get("AppUpdateButton"));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetText();
    }
}
