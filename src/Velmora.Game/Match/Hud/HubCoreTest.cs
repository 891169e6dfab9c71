using Velmora.Engine;
using Velmora.Game.Match.Flow;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Testers;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Match.Hud;

/// <summary>The testers' match panel over the running hub and the match of the loaded core scene.</summary>
public sealed class HubCoreTest : ICoreTestServices
{
    public static ICoreTestServices Instance { get; } = new HubCoreTest();

    public bool Developer => GameManager.Self?.Remote.isDeveloper == true;

    public bool FirstStart => GameManager.Self?.Cache.Center.FirstStart == true;

    public GameConfig? Config => GameManager.Self?.Cache.Center.GameConfig;

    public Random Random => Stage.Current.Random;

    public void EndMatch()
    {
        if (CommonScript.i?.gameController is { } match)
            match.matchEnded = true;
    }

    public void CompleteGameplayOnboarding() => TutorialManager.Self?.GameplayCompleted();

    public void FinishGame() => GameManager.Self?.FinishGame();
}
