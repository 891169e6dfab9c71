using Velmora.Driver.Tennis;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Match.Fixtures;
using Velmora.Game.Tests.Match.Player;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>A fed target session on a headless stage: a coach's training of a tier and level, or the bullseye, with a player of a
/// given skill who aims at the target shown (or nobody at all).</summary>
internal sealed class TrainingRig : IDisposable
{
    public TrainingRig(int tier, int level, TennisSkill? skill, int seed = 5)
    {
        var hub = new StubMatchHub();
        var config = new GameConfig();
        var user = new DataFormula.CharacterBaseState { surname = "Alder", stats = new StatsState(40, 40, 40, 40, 40, 40) };
        if (tier == GameController.BullseyeTier)
            config.SetInput(user);
        else
            config.SetInput(user, "coach", "training", (RarityEnum)tier, level);
        hub.Config = config;
        Rig = new PlayerRig(hub, seed);
        Rig.Host.Add(new Engine.Scenes.Node()).Listen(GameScreenBridge.ShowTrainingResultRequested, () => Results++);
        if (skill is not null)
        {
            Player = Rig.Host.Add(new TennisPlayer(Rig.Match, () => Rig.Scene.Camera, skill, new Random(seed))
            {
                // A practised player leads a moving target by about the ball's flight.
                Aim = () => Session.GetCurrentTarget()?.PositionIn(1.1f) is { } at ? at with { Y = 0 } : null,
            });
        }
    }

    public PlayerRig Rig { get; }

    public TennisPlayer? Player { get; }

    public TrainingController Session => (TrainingController)Rig.Match.Session!;

    public GameConfig Config => Rig.Hub.Config!;

    /// <summary>Training result dialogs asked for.</summary>
    public int Results { get; private set; }

    /// <summary>Plays until the session has ended and its result has been asked for once more.</summary>
    public TrainingRig PlayToEnd(double limitSeconds = 240)
    {
        var before = Results;
        Rig.Host.RunUntil(() => Results > before, limitSeconds);
        return this;
    }

    public string Describe() =>
        $"{TrainingLibrary.PathOf(Session.tier, Session.level)}: hits {Session.targetsHitted}/{Session.training?.goalCount}, " +
        $"points {Session.score}/{Session.training?.goalScore}, balls left {Session.ballsLeft}, swings {Player?.Hits}/{Player?.Returns}";

    public void Dispose() => Rig.Dispose();
}
