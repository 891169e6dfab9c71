using Velmora.Engine.Timing;

namespace Velmora.Services;

/// <summary>Answers a request on a later frame, as a service outside the game would, never inside the call that asked.</summary>
internal static class Reply
{
    public static void Later(Action answer) => Answer(answer).Forget();

    private static async Task Answer(Action answer)
    {
        await Delay.NextFrame();
        answer();
    }
}
