/*
 * Checks that the settings dialog shows the stored values without writing them back, holds off a
 * quick second switch, and logs out through a second dialog. FakeSettings supplies the starting
 * values and records each change as text, so an empty Calls list means that nothing was changed.
 */
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Tests.UI.StartupDialogs;

public sealed class SettingsModalTests
{
    [Fact]
    public void OpeningSetsTheLanguageWithoutChangingItAndTheFirstPickChangesIt()
    {
        using var game = new UiRig();
        var services = new FakeSettings { LanguageIndex = 2 };
        var dialog = game.Open(Template(services));
        Assert.Equal((2, true), (dialog.DropdownLanguage.GetValue(), dialog.DropdownLanguage.IsValid));
        // Filling the dropdown from the stored index must not count as a pick, or each opening
        // would change the language again.
        Assert.Empty(services.Calls);

        dialog.DropdownLanguage.DropdownField.Value = 5;

        Assert.Equal(["language 5"], services.Calls);
    }

    [Fact]
    public void ASecondSwitchWithinAQuarterSecondKeepsNothing()
    {
        using var game = new UiRig();
        var services = new FakeSettings();
        var dialog = game.Open(Template(services));
        Assert.True(dialog.ToggleMusic.IsOn);

        game.Click(dialog.ToggleMusic.Toggle);
        // Set back on within the same moment, the switch reaches the service no more: only "music
        // False" is recorded.
        dialog.ToggleMusic.Toggle.IsOn = true;
        // 0.3 seconds outlast the quarter-second hold, so the next click counts.
        game.Run(0.3);
        game.Click(dialog.ToggleSounds.Toggle);

        Assert.Equal(["music False", "sounds True"], services.Calls);
    }

    [Fact]
    public void LoggingOutDropsTheSettingsAndSignsOutAMomentLater()
    {
        using var game = new UiRig();
        var services = new FakeSettings();
        var settings = game.Open(Template(services));
        game.Click(settings.LogOutButton.Button);
        // Gives the log-out question time to open before it is looked up.
        game.Run(0.6);
        var logOut = game.Find<LogOutModal>();

        game.Click(logOut.LogOutButton.Button);
        // The sign-out is delayed: nothing has happened after 0.1 seconds, and it has by 0.6.
        game.Run(0.1);
        Assert.Empty(services.Calls);
        game.Run(0.5);

        Assert.Equal(["log out"], services.Calls);
        Assert.True(settings.IsDestroyed && logOut.IsDestroyed);
        // ModalActive is static, so a dialog left registered here would reach beyond this test.
        Assert.False(ModalController.ModalActive);
    }

    private static UiTemplate<SettingsModal> Template(FakeSettings services) => new("Settings", () => new SettingsModal(services));

    /// <summary>
    /// Music starts on and sounds start off, so one click on each switch records opposite values.
    /// Joining a bool to text gives "True" or "False" with a capital, which the expected strings
    /// rely on.
    /// </summary>
    private sealed class FakeSettings : ISettingsServices
    {
        public List<string> Calls { get; } = [];

        public int LanguageIndex { get; init; }

        public bool MusicAllowed => true;

        public bool SoundAllowed => false;

        public bool Tester => false;

        public string DeviceId => "device";

        public void ChangeLanguage(int languageIndex) => Calls.Add("language " + languageIndex);

        public void SetMusic(bool allowed) => Calls.Add("music " + allowed);

        public void SetSounds(bool allowed) => Calls.Add("sounds " + allowed);

        public void OpenSupport() => Calls.Add("support");

        public void DeleteSave() => Calls.Add("delete");

        public void CopyToClipboard(string text) => Calls.Add("copy " + text);

        public void LogOut() => Calls.Add("log out");
    }
}
