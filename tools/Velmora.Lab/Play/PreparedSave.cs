using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Engine;
using Velmora.Engine.Storage;

namespace Velmora.Lab.Play;

/// <summary>A returning player's data folder, written by the game itself: a headless first sitting that answers the start-up
/// questions and passes the onboardings, so that the real window opens on the home screen.</summary>
internal static class PreparedSave
{
    public static void Write(string path)
    {
        using var folder = DataFolder.Open(path);
        using var host = new HeadlessHost(new StageOptions { Data = folder });
        host.Await(ReturningGame.Boot(host.Stage));

        // Long enough for the home screen's own saves to be written.
        host.Run(2);
        if (Environment.GetEnvironmentVariable("DBG") == "1")
        {
            var hub = Velmora.Game.Shell.Hub.GameManager.Self!;
            var tour = hub.Data.Center.Settings.GetSeasonWeeks()[0].GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0];
            hub.BuildNewGame(new Velmora.Game.State.Records.DataFormula.CharacterState { uid = "r", name = "I", surname = "K", country = "AT", stats = new(12, 12, 12, 12, 12, 12) }, 0, tour, 0);
            hub.LoadGame();
            for (var i = 0; i < 20; i++)
            {
                host.Run(1);
                Console.Error.WriteLine($"{i}: {hub.Scene.GetCurrentScene()} [{string.Join(", ", host.Stage.Scenes.All.Select(x => x.Name))}] intro {Velmora.Game.Match.Flow.CommonScript.i?.gameController?.intro}");
            }
            foreach (var e in host.Log.TakeErrors()) Console.Error.WriteLine(e);
        }
    }
}
