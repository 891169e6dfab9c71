using Velmora.Engine.Timing;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Records;
using Velmora.Lab.MatchFrame;

namespace Velmora.Lab.Career;

/// <summary>The game's own loading screen for the lobby's round, its match scenes never coming, so that it holds still for a picture.</summary>
internal sealed class HeldLoading : StillLoading
{
    private readonly ILoadingServices game = HubLoading.Instance;

    /// <summary>Books the round as Play does and opens the loading screen over the lobby, with the two figures the lobby dressed.</summary>
    public static async Task Show(GameManager hub)
    {
        var (state, settings) = (hub.Data.Center.State, hub.Data.Center.Settings);
        var tour = settings.GetSeasonWeeks()[0].GetItems<Velmora.Game.State.Catalogue.Career.TourItem>()[0];
        var record = state.GetActiveSeasonTour(MatchScreen.TargetTourUid)!.GetRoundState(state.activeRound)!;
        record.playerState = new DataFormula.CharacterState
        {
            uid = "",
            name = state.name,
            surname = state.surname,
            country = state.country,
            rank = state.rank,
            stats = state.GetActiveStats(settings, null),
        };
        hub.BuildNewGame(record.opponentState!, 0, tour, state.activeRound);
        ReturnTargets.LoadingParentScene = SceneEnum.PERSISTENT;
        var loading = hub.Stage.Root.Add(LoadingScreen.CreateScene(new HeldLoading()));
        await Delay.Until(() => loading.Descendants().OfType<LoadingScreen>().First() is { SidePanelsShown: true, PlayerPortrait.Camera: not null });
        await Delay.Seconds(1);
    }

    public override GameConfig? Config => game.Config;

    public override int PlayerOverall => game.PlayerOverall;

    public override (string Country, string Name, string Surname) Profile => game.Profile;

    public override bool FirstStart => game.FirstStart;

    public override int MatchUnloads => game.MatchUnloads;
}
