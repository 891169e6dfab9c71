namespace Velmora.Game.Match.Flow;

/// <summary>The HUD as the match reaches it; it registers itself with the match on its first frame.</summary>
public interface IMatchHud
{
    /// <summary>Opens the pause dialog unless a dialog is open.</summary>
    void OpenModalPause();

    /// <summary>Closes the pause dialog if it is the dialog open, which resumes the match; under another dialog nothing.</summary>
    void ClosePauseDialog();
}

/// <summary>A landing marker on court: the user's aim or the opponent's coming ball.</summary>
public interface ILandingMarker
{
    /// <summary>The ball has landed: the marker plays its end and goes.</summary>
    void PlayEnd();

    void Hide();
}
