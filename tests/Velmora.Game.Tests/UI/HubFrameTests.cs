/*
 * Plays scenarios through a whole game and checks what reaches the interface, the save and the
 * hub. Except for the offline test, each one first has a ShellRig write a returning player's save,
 * then opens a HubGame on the same folder and calls ReachHome, which has to come before
 * View.TopBar is used. The offline test puts the game together by hand, because it needs a service
 * fault in place before start-up and stops at the first question. Clicks are followed by a run
 * long enough for dialogs to finish opening or closing before their state is read.
 */
using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Panels;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Services;

namespace Velmora.Game.Tests.UI;

/// <summary>
/// xUnit runs the tests of one class one after another, which matters here because they reach the
/// game through statics such as GameManager.Self, HubFrame.SpeedUp and HubFrame.Badges.
/// </summary>
public sealed class HubFrameTests
{
    [Fact]
    public void OfflineAtTheFirstStartTheConnectionDialogRetriesUntilTheNetworkIsBackAndGivesWayToTheFirstQuestion()
    {
        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);
        // The fault is written before the game is built, so start-up meets it at its first
        // reachability check.
        data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes("""{ "reachability": { "check": "offline" } }"""));
        using var game = new UiDriver(new StageOptions { Data = data });
        var view = new ViewController(new HubUiShell());
        var dialogs = new FakeDialogs();
        var scene = GameBoot.Create(game.Stage, "1.0.0", view, dialogs, services: new LocalServices(game.Stage));
        scene.Add(view);
        game.Stage.Scenes.Load(() => scene).Forget();

        // The list pattern matches exactly one dialog that is open, so a missing, closed or
        // doubled dialog keeps the wait going.
        game.RunUntil(() => game.FindAll<ErrorConnectionModal>() is [{ IsOpen: true }]);
        var dialog = game.Find<ErrorConnectionModal>();
        game.Click(dialog.ButtonReconnect);
        // The fault still stands, so this retry has to fail: the dialog survives and its button is
        // back at full scale for the next click.
        game.Run(5);
        Assert.False(dialog.IsDestroyed);
        Assert.Equal(System.Numerics.Vector2.One, dialog.ButtonReconnect.Scale);

        // An empty object takes the fault away while the game is running, and the next click on
        // the same button finds the network back.
        data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes("{}"));
        game.Click(dialog.ButtonReconnect);
        // The question being asked shows that start-up has moved past the connection check.
        game.RunUntil(() => dialogs.Asked.Contains(StartUpQuestion.GDPR));

        // The consent dialog, opened for the splash, takes the connection dialog's place.
        var consent = game.Await(view.InstantiateScreenModal(TestDialog.Kept));
        game.Run(1);
        Assert.True(consent.IsOpen);
        Assert.True(dialog.IsDestroyed);
        Assert.False(view.IsErrorActive(ErrorKind.Connection));
        Assert.True(view.PersistentUIAvailable);
        // Nobody has answered the question, so start-up must still be short of the home scene.
        Assert.NotEqual(SceneEnum.PLAYER, GameManager.Self!.Scene.GetCurrentScene());
        game.Log.TakeErrors();
    }

    [Fact]
    public void TheTopBarsSettingsSignOutForRealAndTheGameComesBackHomeWithTheSaveKept()
    {
        using var folder = new TempFolder();
        // The rig is disposed before the game opens the same folder, so the two do not hold the
        // save at once.
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();
        // Read before signing out, to compare with the player who comes back.
        var player = game.Hub.Auth.User.playerId;

        game.Driver.Click(game.View.TopBar!.News);
        game.Driver.Run(0.6);
        var news = game.Driver.Find<NewsModal>();
        Assert.True(news.IsOpen);
        // Calls the method instead of clicking, so the refusal comes from the open news dialog and
        // not from something covering the button.
        game.View.TopBar.OpenModalSettings();
        game.Driver.Run(0.6);
        Assert.Empty(game.Driver.FindAll<SettingsModal>());

        // The news has to be closed and its animation over before the same request can succeed.
        news.CloseModal();
        game.Driver.Run(0.6);
        game.Driver.Click(game.View.TopBar.Settings);
        game.Driver.Run(0.6);
        var settings = game.Driver.Find<SettingsModal>();
        Assert.True(settings.IsOpen);
        game.Driver.Click(settings.LogOutButton.Button);
        game.Driver.Run(0.6);
        game.Driver.Click(game.Driver.Find<LogOutModal>().LogOutButton.Button);

        // GetValueOrDefault gives false for a scene with no entry, so the wait lasts until the
        // splash is marked as loaded. Stopping there catches the moment when the old sign-in is
        // gone and the new one is not yet done.
        game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.SPLASH));
        Assert.False(game.Hub.Auth.initDone);
        Assert.True(settings.IsDestroyed);
        // Waits for the scene and the sign-in together, since the user id below is only worth
        // comparing once both are there.
        game.Driver.RunUntil(() => game.Current == SceneEnum.PLAYER && game.Hub.Auth.initDone);
        Assert.Equal((player, "Ada"), (game.Hub.Auth.User.playerId, game.Hub.Data.Center.State.name));
        Assert.False(ModalController.ModalActive);
        // Covers both starts, the first and the one after signing out: neither put a start-up
        // question to this player.
        Assert.Empty(game.Dialogs.Asked);
    }

    [Fact]
    public void TheSettingsKeepMusicAndSoundsAndTheLanguageListNamesEachLanguageInItsOwnWords()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();
        game.Driver.Click(game.View.TopBar!.Settings);
        game.Driver.Run(0.6);
        var settings = game.Driver.Find<SettingsModal>();

        Assert.Equal(
            ["English", "Français", "Deutsch", "Italiano", "Português", "Русский", "Español"],
            settings.DropdownLanguage.DropdownField.Options);
        // Music and sounds both start switched on in this save, so one click each leaves them
        // false.
        game.Driver.Click(settings.ToggleMusic.Toggle);
        game.Driver.Run(0.3);
        game.Driver.Click(settings.ToggleSounds.Toggle);
        game.Driver.Run(0.3);
        // Index 2 is Deutsch in the list above. One step later it must have reached both the kept
        // preference and the stage's strings.
        settings.DropdownLanguage.DropdownField.Value = 2;
        game.Driver.Step();

        var preference = game.Hub.Data.Center.Preference;
        Assert.Equal((false, false, 2), (preference.music, preference.sounds, preference.languageIndex));
        Assert.Equal(0, game.Hub.Audio.MusicVolume);
        Assert.Equal(2, game.Driver.Stage.Strings.Language);
    }

    [Fact]
    public void TheTopBarsPillsOpenTooltipsWithTheLiveConditionAndTheEquippedItemsTotals()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();
        var center = game.Hub.Data.Center;
        // Has to be below the maximum, because a full condition gives a text without the refill
        // amount that is checked below.
        center.State.condition = 10;

        game.Driver.Click(game.View.TopBar!.Condition);
        game.Driver.Run(0.5);
        var condition = game.Driver.Find<DynamicTooltip>();
        var refill = center.Settings.valueConditionRefill.GetValue();
        Assert.StartsWith($"+{refill} ", condition.CenteredTitle.Text, StringComparison.Ordinal);
        // The tooltip's rect ends no later than the pill's begins, so the two do not overlap.
        Assert.True(condition.CanvasRect.YMax <= game.View.TopBar.Condition.CanvasRect.Y);
        game.View.RequestOverlayClose();
        game.Driver.Run(0.6);
        Assert.True(condition.IsDestroyed);

        game.Driver.Click(game.View.TopBar.Overall);
        game.Driver.Run(0.5);
        // The filter passes over the condition tooltip destroyed above, so the one found belongs
        // to this click.
        var overall = game.Driver.Find<DynamicTooltip>(tooltip => !tooltip.IsDestroyed);
        // Worked out from the equipped racket frame and not written as a number, so the check
        // holds whatever the save has equipped.
        var frame = center.State.GetActiveEquipStats(center.Settings, (int)CustomizationEnum.RACKET, (int)RacketEnum.FRAME).GetTotal();
        Assert.EndsWith("<sprite=1>" + frame, overall.StatLabels[0].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AWatchedSpeedUpVideoStartsTheRunsCooldownAndABubbleCountsTheRunsBadges()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();
        // Null means that no cooldown is running, which shows that the one found later comes from
        // the video.
        Assert.Null(HubFrame.SpeedUp.CooldownLeft(SceneEnum.PLAYER));

        var dialog = game.Driver.Await(game.View.InstantiateScreenModal(SpeedUpModal.Template(HubFrame.SpeedUp)));
        dialog.SetData(costForMinute: 2, adTime: 30, TimeSpan.FromHours(2), slotIndex: 0);
        game.Driver.Run(0.6);
        Assert.True(dialog.ButtonWatchAd.Button.Interactable);
        // Raising the event takes the place of watching a video. The button itself is not clicked.
        MonetizeController.RewardedVideoCompleted.Raise(AdRewardedVideoEnum.SPEED_UP_LOOTBAG);

        var cooldown = HubFrame.SpeedUp.CooldownLeft(SceneEnum.PLAYER);
        var minutes = game.Hub.Data.Center.Settings.cooldownSpeedUpLootbag.GetValue();
        // A little time may pass between the event and this reading, so up to a minute less is
        // accepted: a setting of 30 would allow 29 to 30.
        Assert.InRange(cooldown!.Value.TotalMinutes, minutes - 1, minutes);
        // Cooldowns are kept per scene, so the one started at PLAYER leaves UPGRADES without any.
        Assert.Null(HubFrame.SpeedUp.CooldownLeft(SceneEnum.UPGRADES));
        Assert.False(dialog.ButtonWatchAd.Button.Interactable);
        Assert.True(dialog.TimerCooldownLabel.Active);

        // The bubble watches SHOP while the entries go to DAILY_TASKS_WIN, so it is right only if
        // the shop's count takes in that group.
        var bubble = game.Driver.Add(new Scene("BADGES")).Add(new Canvas()).Add(new ReminderBubble(HubFrame.Badges, ReminderGroupEnum.SHOP));
        game.Hub.Cache.Center.SetReminderGroup(ReminderGroupEnum.DAILY_TASKS_WIN, ["a", "b", "c", "d"]);
        // Raised after the cache is filled, so whoever reads the count on this event finds the
        // four new entries.
        CacheController.ReminderGroupRefreshed.Raise(ReminderGroupEnum.DAILY_TASKS_WIN);
        game.Driver.Run(0.5);
        var count = game.Hub.Cache.Center.GetReminderGroupValue(ReminderGroupEnum.SHOP);
        // At least four and not exactly four, since the shop's count may include entries from
        // elsewhere.
        Assert.True(count >= 4);
        Assert.Equal((count.ToString(System.Globalization.CultureInfo.InvariantCulture), true), (bubble.Digits, bubble.PanelOn));
    }

    [Fact]
    public void TheTopBarsPlusButtonsOpenTheShopOnThePartThatSellsIt()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();

        game.Driver.Click(game.View.TopBar!.Gems.Plus!);
        game.Driver.RunUntil(() => game.Current == SceneEnum.SHOP);
        // The wanted part is held outside the shop's scene as an int, hence the cast. Reading it
        // once the shop is current shows that it outlasted the change of scene.
        Assert.Equal((int)ShopTarget.GemPacks, Velmora.Game.Shell.Launch.ReturnTargets.ShopTargetShopPart);
    }
}
