using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Flight;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Match.Flow;

/// <summary>The base of the two sessions the match runs: a match, or a training with the gameplay tutorial.</summary>
public abstract class GameSessionController : Node
{
    public CommonScript? cmn { get; private set; }

    public GameController? gc { get; private set; }

    public Ball? ball { get; private set; }

    public int activeCourt { get; private set; }

    /// <summary>Takes the session values: "gameController", "activeCourt" and the training's or the match's own.</summary>
    public virtual void StartSession(IReadOnlyDictionary<string, object> values)
    {
        cmn = CommonScript.i;
        gc = (GameController)values["gameController"];
        activeCourt = (int)values["activeCourt"];
        ball = gc.ball;
    }

    /// <summary>In the gameplay tutorial the onboarding begins here; a match shows nothing.</summary>
    public virtual void ShowIntroUI()
    {
        if (gc?.tutorialActive == true)
            TutorialManager.Self?.StartTutorial(OnboardingEnum.GAMEPLAY);
    }

    /// <summary>Whether a training shot landing at <paramref name="landing"/> hit one of the session's targets; a match has none.</summary>
    public virtual bool CheckTargetCollision(System.Numerics.Vector3 landing) => false;

    /// <summary>The intro is over: a match and the lesson toss for the first serve; a fed training starts feeding.</summary>
    public virtual void BeginPlay() => gc?.CoinToss();

    /// <summary>Plays the session again from its start, as a retry asks; false when the match restarts itself instead.</summary>
    public virtual bool RestartSession() => false;

    /// <summary>A training serves its next ball; a match has none.</summary>
    public virtual void NextBall()
    {
    }
}

/// <summary>The session of a match: serve placement at the start and the intro's first blend.</summary>
public sealed class MatchController : GameSessionController
{
    /// <summary>The intro's first camera blend, in seconds.</summary>
    public const float IntroBlendSeconds = 5;

    public override void StartSession(IReadOnlyDictionary<string, object> values)
    {
        base.StartSession(values);
        Stage.Log.LogInformation("gc.PreparePlayersForServe();");
        gc!.PreparePlayersForServe();
        gc.MovePlayersToTargetPositions();
        gc.SetCameraBlend(IntroBlendSeconds);
    }

    /// <summary>The start button: the user may play.</summary>
    public void StartMatch() => gc?.StartGame();
}
