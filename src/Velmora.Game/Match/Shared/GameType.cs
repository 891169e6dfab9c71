namespace Velmora.Game.Match.Shared;

/// <summary>What kind of game the match scenes play, as the scene hub keeps it.</summary>
public enum GameType
{
    GAME_CAREER = 0,
    GAME_QUICK = 1,
    GAME_TRAINING = 2,
    GAME_TUTORIAL = 3,
}
