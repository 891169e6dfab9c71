using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shell.Hub;

// The developers' start straight into a free training.
public sealed partial class GameManager
{
    /// <summary>The device preferences that choose the developer start's training: its tier and its level, from 0.</summary>
    public const string SelectedTierKey = "selectedTier";

    public const string SelectedLevelKey = "selectedLevel";

    private bool developerTraining;
    private bool developerStarting;

    /// <summary>Once start-up is through, the game goes straight into a free training; a new player plays the lesson first.</summary>
    public bool DeveloperTraining
    {
        get => developerTraining;
        set
        {
            if (value && !developerTraining)
                Listen(StartUpFinished, StartDeveloperTraining);
            developerTraining = value;
        }
    }

    /// <summary>The record of the developer start's training, while it is the game being played.</summary>
    public GameConfig? DeveloperGame { get; private set; }

    private void StartDeveloperTraining()
    {
        if (!developerTraining || developerStarting || DeveloperGame is not null || Cache.Center.FirstStart)
            return;
        developerStarting = true;
        Guard(StartDeveloperTrainingFromHome()).Forget();
    }

    /// <summary>Start-up may still be bringing the home screen in; the training leaves from it, as a player's Play does, so that
    /// the home screen arriving late cannot take the loading screen's place.</summary>
    private async Task StartDeveloperTrainingFromHome()
    {
        await Delay.Until(() => Scene.GetCurrentScene() == homeScene).ConfigureAwait(true);
        developerStarting = false;
        var (tier, level) = (Stage.Preferences.GetInt(SelectedTierKey), Stage.Preferences.GetInt(SelectedLevelKey));
        Stage.Log.LogInformation("Developer start: training tier {Tier}, level {Level}", tier, level);
        var config = new GameConfig { returnScene = homeScene };
        config.SetInput(OwnCharacter(), "", "", (RarityEnum)tier, level);
        Cache.Center.SetGameConfig(config);
        DeveloperGame = config;
        LoadGame();
    }
}
