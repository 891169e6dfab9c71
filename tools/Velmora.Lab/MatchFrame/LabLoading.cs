using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;

namespace Velmora.Lab.MatchFrame;

/// <summary>The loading screen held still for a picture: its scenes never finish loading, so it stays on screen.</summary>
internal sealed class LabLoading : ILoadingServices
{
    private readonly LabMatchFrame match = new();

    public LabLoading(bool entering) => ReturnTargets.LoadingParentScene = entering ? SceneEnum.PERSISTENT : SceneEnum.GAME;

    public GameConfig? Config => match.Config;

    public int PlayerOverall => 84;

    public (string Country, string Name, string Surname) Profile => ("ES", "Mara", "Morales");

    public bool FirstStart => false;

    public void FadeMusic(float value, float seconds)
    {
    }

    public bool ShowAfterWinAdIfDue() => false;

    public Task<bool> LoadCore() => new TaskCompletionSource<bool>().Task;

    public Task<bool> LoadCourt(bool firstStart, int activeRound, SurfaceEnum surface) => new TaskCompletionSource<bool>().Task;

    public Task<bool> UnloadCore() => new TaskCompletionSource<bool>().Task;

    public Task<bool> UnloadCourt() => new TaskCompletionSource<bool>().Task;

    public void LoadScene(SceneEnum scene)
    {
    }

    public int MatchUnloads => 0;

    public void ClearConfig()
    {
    }
}
