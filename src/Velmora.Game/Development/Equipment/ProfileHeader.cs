/*
 * Shows the player's flag and names over the face carousel and offers the profile dialog and
 * Equip. The carousel passes the focus to SetData, which uses only whether the item is worn. Equip
 * marks the button and raises EquipRequested, leaving the loadout to its listeners. OnCreated
 * fills the texts and subscribes to name and language changes, which redraw them.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Development.Equipment;

/// <summary>The header of the face carousel: the player's flag and name, which opens the profile, and Equip.</summary>
public sealed class ProfileHeader : EquipHeader
{
    public ProfileHeader()
    {
        Stretch();
        var nameButton = Add(new Button(ButtonStyle.Quiet).At(32, 24, 624, 64));
        nameButton.OnClick(() => UpdateProfile().Forget());
        var line = nameButton.Add(new Row { Spacing = Theme.Space(2), Alignment = new Vector2(0, 0.5f), StretchAcross = false });
        line.Stretch(12);
        Flag = line.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(56, 40) });
        TextPlayerName = line.Add(new Label(string.Empty, Styles.Title with { Size = 32, Weight = FontWeight.Regular, Wrap = false, VerticalAlign = TextVerticalAlign.Middle }) { Literal = true });
        TextPlayerSurname = line.Add(new Label(string.Empty, Styles.Title with { Size = 32, Wrap = false, VerticalAlign = TextVerticalAlign.Middle }) { Literal = true });
        line.Add(new Image(DevelopmentArt.Ui("icons/arrow-right")) { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(32), Tint = Color.Hex(0x5C5181) });
        // Starts at 340, to the right of the card's picture well, which ends at 32 + 292 = 324.
        Hint = Add(new Label(string.Empty, Styles.Secondary with { Wrap = true, MinSize = 18, MaxSize = 26, Size = 26 }).At(340, 120, 316, 300));
        ButtonEquip = Add(new SimpleButton(ButtonStyle.Secondary).At(32, 478, 624, 88));
        ButtonEquip.OnClick(Equip);
    }

    /// <summary>
    /// Static, so a listener can subscribe without holding a header, and hears the request
    /// whichever header raised it.
    /// </summary>
    public static GameEvent EquipRequested { get; } = new();

    public Image Flag { get; }

    public Label TextPlayerName { get; }

    public Label TextPlayerSurname { get; }

    public Label Hint { get; }

    public SimpleButton ButtonEquip { get; }

    public bool HasEquipped { get; private set; }

    public override void SetData(FocusedItem focused)
    {
        HasEquipped = focused.HasEquipped;
        SetEquipButton(HasEquipped);
    }

    public void SetEquipButton(bool hasEquipped)
    {
        // Remembered so that a language change can draw the same state again with the new words.
        HasEquipped = hasEquipped;
        RenderEquip(ButtonEquip, hasEquipped);
    }

    /// <summary>The flag, the first name, and the surname in bold, drawn as typed, with the edit mark after them.</summary>
    public void SetPlayerNameText()
    {
        var state = DevelopmentGame.State;
        // A missing country is looked up as an empty code, and the code is put in upper case
        // before the search.
        Flag.Sprite = UiSprites.Flags.Find((state.country ?? string.Empty).ToUpperInvariant());
        TextPlayerName.Text = state.name ?? string.Empty;
        TextPlayerSurname.Text = state.surname ?? string.Empty;
        // Sizes are measured after the texts are set, so that the row places the surname and the
        // arrow by the new widths.
        TextPlayerName.SizeDelta = TextPlayerName.Measure(420);
        TextPlayerSurname.SizeDelta = TextPlayerSurname.Measure(420);
    }

    public void Equip()
    {
        // The button changes before the event goes out, so listeners already see HasEquipped as
        // true and a second tap is not taken.
        SetEquipButton(true);
        EquipRequested.Raise();
    }

    public async Task UpdateProfile()
    {
        // Does nothing while another dialog is open or when there is no view to open one in; the
        // click sound comes only after this check.
        if (ModalController.ModalActive || ViewController.Current is not { } view)
            return;
        DevelopmentGame.PlaySound(SoundType.Button);
        await view.InstantiateScreenModal(new UiTemplate<ProfileModal>(nameof(ProfileModal), () => new ProfileModal(HomeProfile.Shared)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetPlayerNameText();
        Hint.Text = UiText.Get("FaceHint");
        // Only a player name change redraws the line; other top bar changes are ignored.
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.PLAYER_NAME)
                SetPlayerNameText();
        });
        // A current view must exist when the header is created. The label and the hint hold
        // finished text, so both are looked up again for the new language.
        Listen(ViewController.Current!.Shell.LanguageChanged, _ =>
        {
            SetEquipButton(HasEquipped);
            Hint.Text = UiText.Get("FaceHint");
        });
    }
}
