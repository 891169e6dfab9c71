using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Audio;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Match.Flow;

/// <summary>The core match scene's hub: how every part of play reaches the match, its kind and length, the touch flag and the
/// gameplay sounds. It exists only while a match scene is loaded.</summary>
public sealed class CommonScript : Node, IUpdatable
{
    public const int DIFFICULTY_EASY = 0;
    public const int DIFFICULTY_MEDIUM = 1;
    public const int DIFFICULTY_HARD = 2;

    public const int TRAINING_ACCURACY = 0;
    public const int TRAINING_POWER = 1;
    public const int TRAINING_ENDURANCE = 2;
    public const int TRAINING_SPEED = 3;
    public const int TRAINING_ONBOARD_RETURN = 4;
    public const int TRAINING_ONBOARD_SERVE = 5;
    public const int TRAINING_FREE = 6;

    private static readonly GameLocal<CommonScript?> self = new((CommonScript?)null);

    /// <summary>The hub of the loaded match scene, or null outside the match.</summary>
    public static CommonScript? i => self.Value is { IsDestroyed: false } hub ? hub : null;

    public GameController? gameController { get; set; }

    public bool training { get; set; }

    public int trainingType { get; set; }

    public GameType gameType { get; set; }

    /// <summary>The match length in points.</summary>
    public int games { get; set; } = 1;

    public int difficulty { get; set; } = DIFFICULTY_MEDIUM;

    /// <summary>Indexes <see cref="GameController.courtBounds"/>; always 0.</summary>
    public int activeCourt { get; set; }

    public int enemyID { get; set; }

    public bool lastGameWon { get; set; }

    /// <summary>A touch is on the screen or the primary button is held, refreshed every frame.</summary>
    public bool isInput { get; private set; }

    /// <summary>Whether sounds may play; the hub tells it.</summary>
    public Func<bool> SoundAllowed { get; set; } = static () => true;

    public void OnUpdate() => isInput = Stage.Input.PointerHeld;

    /// <summary>Plays a gameplay sound once, when sounds are allowed; the pitch is for steps.</summary>
    public void playSound(AudioClip? clip, float volume, float pitch = 1)
    {
        if (clip is not null && SoundAllowed())
            Stage.Audio.Play(clip, volume, pitch);
    }

    /// <summary>A device counter grows by one.</summary>
    public void AddStatistic(string name) => Stage.Preferences.SetInt(name, Stage.Preferences.GetInt(name) + 1);

    protected override void OnCreated()
    {
        activeCourt = 0;
        self.Value = this;
    }

    /// <summary>The first game of a new player is played as a free training; after every creation step of the scene, so the
    /// tutorial's own training kind gives way to it.</summary>
    protected override void OnFirstFrame()
    {
        if (gameController is not { tutorialActive: true } and not { Hub.DeveloperTraining: true })
        {
            Stage.Log.LogInformation("LOAD GAME");
            return;
        }

        Stage.Log.LogInformation("EDITOR TRANSITION");
        training = true;
        trainingType = TRAINING_FREE;
        gameType = GameType.GAME_TRAINING;
    }

    protected override void OnDestroyed()
    {
        if (self.Value == this)
            self.Value = null;
    }
}
