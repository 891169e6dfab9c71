using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;

namespace Velmora.Lab.MatchFrame;

/// <summary>The loading screen on the way out of a match, held still for a picture: its scenes never finish loading.</summary>
internal sealed class LabLoading : StillLoading
{
    private readonly LabMatchFrame match = new();

    public LabLoading() => ReturnTargets.LoadingParentScene = SceneEnum.GAME;

    public override GameConfig? Config => match.Config;

    public override int PlayerOverall => 84;

    public override (string Country, string Name, string Surname) Profile => ("ES", "Mara", "Morales");

    public override bool FirstStart => false;

    public override int MatchUnloads => 0;
}

/// <summary>What every held loading screen shares: no music, no advertisement, and scenes that never come or go.</summary>
internal abstract class StillLoading : ILoadingServices
{
    public abstract GameConfig? Config { get; }

    public abstract int PlayerOverall { get; }

    public abstract (string Country, string Name, string Surname) Profile { get; }

    public abstract bool FirstStart { get; }

    public abstract int MatchUnloads { get; }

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

    public void ClearConfig()
    {
    }
}
