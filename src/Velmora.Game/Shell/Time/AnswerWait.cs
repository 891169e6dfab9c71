using Velmora.Engine.Scenes;

namespace Velmora.Game.Shell.Time;

/// <summary>Waits for a service that should answer, but gives it up after a while, so that start-up never hangs on it.</summary>
public static class AnswerWait
{
    /// <returns>False when the time ran out first.</returns>
    public static async Task<bool> Within(Node owner, Func<bool> answered, float seconds)
    {
        var deadline = owner.Stage.Time.RealElapsed + seconds;
        await owner.Until(() => answered() || owner.Stage.Time.RealElapsed >= deadline);
        return answered();
    }
}
