using Velmora.Engine.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.Timers;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Startup;
using Velmora.Game.State.Timers;

namespace Velmora.Game.State.HeadsUp;

/// <summary>Keeps the timed game events running every frame, and asks the start-up questions before the home screen.</summary>
/// <remarks>
/// A front: the countdowns live in <see cref="TimedEvents"/>, the questions in <see cref="StartUpChecks"/>. The countdowns run
/// on the wall clock in every frame, also in a match, while paused or minimised, so a countdown never waits for a screen.
/// </remarks>
public sealed partial class HeadsUpController : Node, IUpdatable
{
    private readonly DataController data;
    private readonly TimerSettings kinds;
    private readonly IStateShell shell;
    private readonly RewardManager manager;
    private readonly StartUpChecks checks;
    private TimedEvents? timed;
    private DataCenter? timedCenter;

    public HeadsUpController(
        DataController data, CacheController cache, RemoteController remote, TimerSettings kinds, IStateShell shell, IStartUpShell startUp)
    {
        this.data = data;
        this.kinds = kinds;
        this.shell = shell;
        manager = new RewardManager(Stage.Random);
        checks = new StartUpChecks(this, data, cache, remote, shell, startUp);
    }

    /// <summary>The countdowns of the rules held now; a restart's new rules get countdowns of their own.</summary>
    public TimedEvents Timers
    {
        get
        {
            var center = data.Center;
            if (timed is null || timedCenter != center)
            {
                timed?.CleanUp();
                timed = new TimedEvents(center, manager, kinds, this);
                timedCenter = center;
            }

            return timed;
        }
    }

    public void OnUpdate() => manager.Tick(data.Center.Now);

    /// <summary>Before a restart: nothing of this run fires after the next start-up has rebuilt the countdowns.</summary>
    public void CleanUp()
    {
        timed?.CleanUp();
        manager.ClearAll();
        timed = null;
        timedCenter = null;
    }
}
