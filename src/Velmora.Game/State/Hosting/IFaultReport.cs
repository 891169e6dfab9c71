namespace Velmora.Game.State.Hosting;

/// <summary>The one way a failure reaches the player: the error log, then the error or the fatal-error dialog.</summary>
public interface IFaultReport
{
    /// <param name="silent">Only logged: nothing the player could do about it.</param>
    /// <param name="fatal">The fatal-error dialog, whose only way on is a restart.</param>
    void ReportException(Exception exception, bool silent, bool fatal);
}
