/*
 * Shows the player's settings and passes each change straight to the services, with no confirm
 * step. SetData loads the current values when the dialog is created, and the dropdown and toggles
 * carry the service calls as their callbacks. Credits and signing out open as child dialogs
 * through OpenChild, with this dialog as their parent.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>The settings from the top bar: language, music, sounds, support, credits and signing out.</summary>
public sealed class SettingsModal(ISettingsServices services) : ModalController
{
    /// <summary>
    /// Takes the service call as its callback, which receives the position in the list. The options
    /// must therefore stay in the order of LocalizationController.AvailableLanguages.
    /// </summary>
    public ValidateableDropdown DropdownLanguage { get; } = new(services.ChangeLanguage);

    public LabeledToggle ToggleMusic { get; } = new("MusicOn", "MusicOff", services.SetMusic);

    public LabeledToggle ToggleSounds { get; } = new("SoundsOn", "SoundsOff", services.SetSounds);

    public SimpleButton SupportButton { get; } = new(ButtonStyle.Secondary);

    public SimpleButton CreditsButton { get; } = new(ButtonStyle.Secondary);

    public SimpleButton LogOutButton { get; } = new(ButtonStyle.Secondary);

    public SimpleButton DeleteSaveButton { get; } = new(ButtonStyle.Quiet);

    public SimpleButton CopyIdButton { get; } = new(ButtonStyle.Quiet);

    /// <summary>
    /// Reads everything afresh from the services, so it can be called again to bring the controls
    /// in line with them.
    /// </summary>
    public void SetData()
    {
        DropdownLanguage.SetOptions(LocalizationController.AvailableLanguages.Select(language => language.label));
        // Comes after the options, because the index refers to a place among them.
        DropdownLanguage.SetValue(services.LanguageIndex);
        // The init flag marks this as loading a stored value, as opposed to a choice by the
        // player.
        ToggleMusic.SetToggleValue(services.MusicAllowed, init: true);
        ToggleSounds.SetToggleValue(services.SoundAllowed, init: true);
        // The button is built for everyone and only switched on for testers, so Build needs no
        // separate layout.
        DeleteSaveButton.Active = services.Tester;
    }

    public void OpenModalCredits() => OpenChild(new UiTemplate<CreditsModal>(nameof(CreditsModal), static () => new CreditsModal()));

    /// <summary>
    /// The child gets only the sign-out action, not the whole service. On confirming it clears its
    /// parent before it closes, so signing out does not lead back to these settings.
    /// </summary>
    public void OpenModalLogOut() =>
        OpenChild(new UiTemplate<LogOutModal>(nameof(LogOutModal), () => new LogOutModal(services.LogOut)));

    protected override Widget Build()
    {
        var rows = new Column { Spacing = Theme.Spacing.Gap, StretchAcross = true };
        rows.Add(DropdownLanguage);
        rows.Add(ToggleMusic);
        rows.Add(ToggleSounds);
        var links = new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) };
        links.Add(SupportButton.OnClick(services.OpenSupport));
        links.Add(CreditsButton.OnClick(OpenModalCredits));
        links.Add(LogOutButton.OnClick(OpenModalLogOut));
        var small = new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) };
        // The device id is read at the tap, not when the dialog is built.
        small.Add(CopyIdButton.OnClick(() => services.CopyToClipboard(services.DeviceId)));
        small.Add(DeleteSaveButton.OnClick(services.DeleteSave));
        var card = new DialogCard("SettingsTitle", 1000) { rows, links, small };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SupportButton.SetLabel(UiText.Get("SettingsSupport"));
        CreditsButton.SetLabel(UiText.Get("SettingsCredits"));
        LogOutButton.SetLabel(UiText.Get("SettingsLogOut"));
        DeleteSaveButton.SetLabel(UiText.Get("SettingsDeleteSave"));
        CopyIdButton.SetLabel(UiText.Get("SettingsCopyId"));
        SetData();
    }

    /// <summary>
    /// Shared by both child dialogs. Nothing opens once the settings are no longer open, so a late
    /// tap cannot hang a child on a closed parent.
    /// </summary>
    private void OpenChild<T>(UiTemplate<T> template)
        where T : ModalController
    {
        if (!IsOpen)
            return;

        // The root keeps this dialog, hidden, while the child is open, and brings it back when the child closes.
        View.InstantiateScreenModal(template, parent: this).Forget();
    }
}
