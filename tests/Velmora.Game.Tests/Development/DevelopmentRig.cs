using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Development;

/// <summary>A booted game with the development screens, for a player who has passed the onboardings, on the home screen.</summary>
internal sealed class DevelopmentRig : UiDriver
{
    public DevelopmentRig(Action<DataFormula.State>? setUp = null, Func<OnboardingEnum, bool>? passed = null)
    {
        var booting = ReturningGame.Boot(Stage, setUp, passed);
        RunUntil(() => booting.IsCompleted, limitSeconds: 60);
        Hub = booting.Result;
        Run(1.5);
    }

    public GameManager Hub { get; }

    public DataFormula.State State => Hub.Data.Center.State;
}
