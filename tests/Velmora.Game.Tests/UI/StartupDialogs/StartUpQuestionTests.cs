/*
 * Takes the profile, consent and notification questions from opening to answer, with a counter
 * that shows whether each answer was given exactly once. The profile tests differ by scene and by
 * FirstStart: a new player on the splash screen fills an empty form for free, while a change from
 * the player screen costs gems. FakeProfiles and FakeStartUp record what the dialogs save or ask
 * for, and the rig's shell holds the gems and the top bar changes.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Tests.UI.StartupDialogs;

public sealed class StartUpQuestionTests
{
    [Fact]
    public void ANewPlayerMustFillEveryFieldBeforeTheProfileIsKeptForFree()
    {
        using var game = new UiRig();
        game.Shell.CurrentScene = SceneEnum.SPLASH;
        var profiles = new FakeProfiles { FirstStart = true };
        var given = 0;
        var dialog = game.Open(new UiTemplate<ProfileModal>("Profile", () => new ProfileModal(profiles, new StartUpAnswer(() => given++))));
        // A new player has no close button and cannot confirm yet, and the cost is 0 although the
        // fake's price is 50.
        Assert.Equal((false, false, 0), (dialog.ButtonClose.ActiveInTree, dialog.ButtonConfirm.Button.Interactable, dialog.CostGem));

        game.Click(dialog.InputName.InputField);
        // Three spaces are no name: with surname and country filled in, the form still counts as
        // incomplete.
        game.Type("   ");
        game.Click(dialog.InputSurname.InputField);
        game.Type("Okafor");
        // Index 9 in the fake's country list is "DE", the code expected in the saved profile.
        dialog.DropdownCountry.DropdownField.Value = 9;
        game.Run(0.3);
        Assert.False(dialog.ButtonConfirm.Button.Interactable);

        game.Click(dialog.InputName.InputField);
        // One Backspace leaves two of the three spaces, so the saved name is "  Ada": the spaces
        // in front are kept, not trimmed.
        game.Key(Velmora.Engine.Input.Key.Backspace);
        game.Type("Ada");
        game.Run(0.3);
        game.Click(dialog.ButtonConfirm.Button);
        game.Run(0.5);

        Assert.Equal([new PlayerProfile("  Ada", "Okafor", "DE", true)], profiles.Saved);
        Assert.Empty(game.Shell.TopBarUpdates);
        Assert.Equal(1, given);
    }

    // Enter in a field saves as the button would, at once after the last key and only once the form is complete.
    [Fact]
    public void EnterInAFieldSavesTheCompleteProfileOnce()
    {
        using var game = new UiRig();
        game.Shell.CurrentScene = SceneEnum.SPLASH;
        var profiles = new FakeProfiles { FirstStart = true };
        var given = 0;
        var dialog = game.Open(new UiTemplate<ProfileModal>("Profile", () => new ProfileModal(profiles, new StartUpAnswer(() => given++))));

        game.Click(dialog.InputName.InputField);
        game.Type("Ada");
        // Surname and country are still missing, so this Enter must save nothing.
        game.Key(Velmora.Engine.Input.Key.Enter);
        game.Run(0.3);
        Assert.Empty(profiles.Saved);

        dialog.DropdownCountry.DropdownField.Value = 9;
        game.Click(dialog.InputSurname.InputField);
        game.Type("Okafor");
        // No time passes between the last key and Enter, so the save cannot wait for the delayed
        // validation. The second Enter must not save again.
        game.Key(Velmora.Engine.Input.Key.Enter);
        game.Key(Velmora.Engine.Input.Key.Enter);
        game.Run(0.5);

        Assert.Equal([new PlayerProfile("Ada", "Okafor", "DE", true)], profiles.Saved);
        Assert.Equal(1, given);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void AChangeFromThePlayerScreenCostsGemsOnceAndASavedCountryNeedsNoNewPick()
    {
        using var game = new UiRig();
        game.Shell.CurrentScene = SceneEnum.PLAYER;
        game.Shell.Values = game.Shell.Values with { Gems = 100 };
        var profiles = new FakeProfiles();
        var dialog = game.Open(new UiTemplate<ProfileModal>("Profile", () => new ProfileModal(profiles)));
        Assert.Contains("50", dialog.ButtonConfirm.Text, StringComparison.Ordinal);
        // Nothing differs from the saved profile yet, so there is nothing to pay for.
        Assert.False(dialog.ButtonConfirm.Button.Interactable);

        // The hand is the only change. The saved country "CA" has to count as chosen, or the form
        // would never be complete.
        game.Click(dialog.ToggleHand.Toggle);
        game.Run(0.3);
        game.Click(dialog.ButtonConfirm.Button);
        // Goes past the button to try a second purchase; the gems must be taken, and the profile
        // saved, just once.
        dialog.ConfirmChange();
        game.Run(0.5);

        Assert.Equal([new TopBarChange(TopBarType.GEMS, -50, false)], game.Shell.TopBarUpdates);
        Assert.Equal([profiles.Read() with { RightHanded = false }], profiles.Saved);
    }

    [Fact]
    public void WithoutEnoughGemsTheProfileCannotBeChangedAndValidationStops()
    {
        using var game = new UiRig();
        game.Shell.CurrentScene = SceneEnum.PLAYER;
        // Ten gems short of the price of 50.
        game.Shell.Values = game.Shell.Values with { Gems = 40 };
        var dialog = game.Open(new UiTemplate<ProfileModal>("Profile", () => new ProfileModal(new FakeProfiles())));

        game.Click(dialog.ToggleHand.Toggle);
        game.Run(0.5);

        Assert.False(dialog.ButtonConfirm.Button.Interactable);
        // With too few gems no edit can make the form valid, so the repeated check ends instead of
        // running on.
        Assert.False(dialog.Validating);
    }

    [Fact]
    public void ATapOnALinkOpensItsPageAndConsentIsGivenOnce()
    {
        using var game = new UiRig();
        var services = new FakeStartUp();
        var given = 0;
        var dialog = game.Open(new UiTemplate<GDPRModal>("Consent", () => new GDPRModal(services, new StartUpAnswer(() => given++))));

        dialog.OpenLink(GDPRModal.ID_PRIVACY_POLICY);
        // An unknown link id is ignored: Calls holds only the privacy page and the consent.
        dialog.OpenLink("somewhere-else");
        // A tap beside the dialog must not count as an answer.
        game.TapBackdrop();
        game.Click(dialog.AcceptButton.Button);
        dialog.GiveConsent();
        game.Run(0.5);

        Assert.Equal(["privacy", "consent"], services.Calls);
        Assert.Equal(1, given);
    }

    [Fact]
    public void TheNotificationQuestionWatchesForThePermissionAndGoesOnOnceItIsGiven()
    {
        using var game = new UiRig();
        var services = new FakeStartUp();
        var given = 0;
        var dialog = game.Open(new UiTemplate<PushNotificationsModal>("Push", () => new PushNotificationsModal(services, new StartUpAnswer(() => given++))));

        game.Click(dialog.AllowButton.Button);
        game.Run(1.1);
        Assert.Equal(0, given);
        // Three queries within 1.1 seconds fit a poll about every half second.
        Assert.Equal(3, services.Calls.Count(call => call == "asked"));

        services.Enabled = true;
        // Long enough for one more poll to notice the permission.
        game.Run(0.6);
        var asked = services.Calls.Count;
        game.Run(1);

        Assert.Equal(1, given);
        // A further second adds no query, so the polling stops once the permission is found.
        Assert.Equal(asked, services.Calls.Count);
    }

    /// <summary>
    /// FirstStart decides whether Read gives an empty profile or a filled one. The price stays 50
    /// in both cases, so a free first profile has to come from the dialog.
    /// </summary>
    private sealed class FakeProfiles : IProfileServices
    {
        public List<PlayerProfile> Saved { get; } = [];

        public bool FirstStart { get; init; }

        public int ProfileChangeCost => 50;

        public IReadOnlyList<string> Countries { get; } = ["AR", "AT", "AU", "BE", "BR", "CA", "CH", "CN", "CZ", "DE"];

        public PlayerProfile Read() => FirstStart ? new(string.Empty, string.Empty, string.Empty, true) : new("Ada", "Okafor", "CA", true);

        public void Save(PlayerProfile profile) => Saved.Add(profile);
    }
}
