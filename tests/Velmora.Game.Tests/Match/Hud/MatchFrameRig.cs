using Velmora.Game.Match.Hud;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;

namespace Velmora.Game.Tests.Match.Hud;

/// <summary>A returning player's game at home with the HUD's scene loaded over a stand-in match.</summary>
internal sealed class MatchFrameRig : IDisposable
{
    private readonly TempFolder folder = new();

    public MatchFrameRig()
    {
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        Game = new HubGame(folder);
        Game.ReachHome();
        Game.Hub.Data.Center.State.gems = 500;
    }

    public HubGame Game { get; }

    public Velmora.Driver.UiDriver Driver => Game.Driver;

    public FakeMatch Match { get; } = new();

    public GameScreen Hud { get; private set; } = null!;

    public TourItem Tour { get; private set; } = null!;

    /// <summary>Books a career match of the first week's first tour, then loads the HUD over it.</summary>
    public GameScreen LoadHud(int activeRound = 0)
    {
        var settings = Game.Hub.Data.Center.Settings;
        Tour = settings.GetSeasonWeeks()[0].GetItems<TourItem>()[0];
        var opponent = new DataFormula.CharacterState { uid = "rival", name = "Ilse", surname = "Kal", country = "AT", stats = new() };
        Game.Hub.BuildNewGame(opponent, weekIndex: 0, Tour, activeRound);
        var scene = Driver.Add(GameScreen.CreateScene(HubMatchFrame.Instance, () => Match));

        // As the match scene's activation does: the menus' bars go.
        Game.View.ResolvePersistentBars(false, false);
        Driver.Run(0.5);
        Hud = Driver.Find<GameScreen>();
        GC.KeepAlive(scene);
        return Hud;
    }

    public void Dispose()
    {
        Game.Dispose();
        folder.Dispose();
    }
}

/// <summary>The match as the HUD sees it: it counts what it was asked to do.</summary>
internal sealed class FakeMatch : IMatchPlay
{
    public bool TutorialActive { get; set; }

    public int MatchLength { get; set; } = 7;

    public int PlayerScore { get; set; } = 3;

    public int PlayerAces { get; set; } = 1;

    public int OpponentAces { get; set; }

    public bool Paused { get; private set; }

    public int Pauses { get; private set; }

    public int Leaves { get; private set; }

    public void Pause()
    {
        Paused = true;
        Pauses++;
    }

    public void Resume() => Paused = false;

    public void Leave()
    {
        Leaves++;
        Paused = false;
    }
}
