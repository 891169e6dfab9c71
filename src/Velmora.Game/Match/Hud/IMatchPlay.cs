using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Hud;

/// <summary>The running match as its HUD and dialogs reach it: the tutorial flag, the score so far, pause, resume and leaving.</summary>
public interface IMatchPlay
{
    /// <summary>The gameplay tutorial runs, which cannot be left.</summary>
    bool TutorialActive { get; }

    /// <summary>The match's length in points: what a left match gives the opponent.</summary>
    int MatchLength { get; }

    int PlayerScore { get; }

    int PlayerAces { get; }

    int OpponentAces { get; }

    void Pause();

    void Resume();

    /// <summary>Ends the match where it stands: no later point may score or open another result.</summary>
    void Leave();
}

/// <summary>The match of the loaded core scene, through its controller.</summary>
public sealed class MatchPlay(GameController controller) : IMatchPlay
{
    /// <summary>The match being played now, if a core scene is loaded.</summary>
    public static IMatchPlay? Current => CommonScript.i?.gameController is { } controller ? new MatchPlay(controller) : null;

    public bool TutorialActive => controller.tutorialActive;

    public int MatchLength => controller.cmn?.games ?? 0;

    public int PlayerScore => controller.score[GameController.PLAYER];

    public int PlayerAces => controller.User.aceValue;

    public int OpponentAces => controller.Opponent.aceValue;

    public void Pause() => controller.Pause();

    public void Resume() => controller.Resume();

    // Left, the match is over: the clock runs again for the result, and nothing can resume play behind it.
    public void Leave()
    {
        controller.LeaveMatch();
        controller.Forfeit();
    }
}
