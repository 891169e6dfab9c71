using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Services;

namespace Velmora.Game.Tests.UI;

public sealed class HubFrameTests
{
    [Fact]
    public void OfflineAtTheFirstStartTheConnectionDialogRetriesUntilTheNetworkIsBackAndGivesWayToTheFirstQuestion()
    {
        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);
        data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes("""{ "reachability": { "check": "offline" } }"""));
        using var game = new UiDriver(new StageOptions { Data = data });
        var view = new ViewController(new HubUiShell());
        var dialogs = new FakeDialogs();
        var scene = GameBoot.Create(game.Stage, "1.0.0", view, dialogs, services: new LocalServices(game.Stage));
        scene.Add(view);
        game.Stage.Scenes.Load(() => scene).Forget();

        game.RunUntil(() => game.FindAll<ErrorConnectionModal>() is [{ IsOpen: true }]);
        var dialog = game.Find<ErrorConnectionModal>();
        game.Click(dialog.ButtonReconnect);
        game.Run(5);
        Assert.False(dialog.IsDestroyed);
        Assert.Equal(System.Numerics.Vector2.One, dialog.ButtonReconnect.Scale);

        data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes("{}"));
        game.Click(dialog.ButtonReconnect);
        game.RunUntil(() => dialogs.Asked.Contains(StartUpQuestion.GDPR));

        // The consent dialog, opened for the splash, takes the connection dialog's place.
        var consent = game.Await(view.InstantiateScreenModal(TestDialog.Kept));
        game.Run(1);
        Assert.True(consent.IsOpen);
        Assert.True(dialog.IsDestroyed);
        Assert.False(view.IsErrorActive(ErrorKind.Connection));
        Assert.True(view.PersistentUIAvailable);
        Assert.NotEqual(SceneEnum.PLAYER, GameManager.Self!.Scene.GetCurrentScene());
        game.Log.TakeErrors();
    }
}
