using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Shell.Launch;

/// <summary>What a returning game tells the screen it goes back to, and what the loading screen is doing.</summary>
/// <remarks>Hand-over fields: the screens read and clear them; a restart gives them their first values again.</remarks>
public static class ReturnTargets
{
    private static readonly HandOver<SceneEnum> loadingParentScene = new(SceneEnum.PERSISTENT);
    private static readonly HandOver<int> matchTargetRoundIndex = new(-1);
    private static readonly HandOver<MatchResult?> matchTargetResult = new(null);
    private static readonly HandOver<int> matchRewardableRoundIndex = new(-1);
    private static readonly HandOver<string?> coachTargetCoachUid = new(null);
    private static readonly HandOver<string?> coachTargetTrainingUid = new(null);
    private static readonly HandOver<string?> coachRewardableTrainingUid = new(null);
    private static readonly HandOver<int> shopTargetShopPart = new(-1);
    private static readonly HandOver<string?> lootbagUid = new(null);
    private static readonly HandOver<int> lootbagDropIndex = new(0);
    private static readonly HandOver<SceneEnum> lootbagParentScene = new(SceneEnum.PLAYER);

    /// <summary>PERSISTENT while the loading screen enters a game, GAME while it leaves one.</summary>
    public static ref SceneEnum LoadingParentScene => ref loadingParentScene.Value;

    public static ref int MatchTargetRoundIndex => ref matchTargetRoundIndex.Value;

    public static ref MatchResult? MatchTargetResult => ref matchTargetResult.Value;

    public static ref int MatchRewardableRoundIndex => ref matchRewardableRoundIndex.Value;

    public static ref string? CoachTargetCoachUid => ref coachTargetCoachUid.Value;

    public static ref string? CoachTargetTrainingUid => ref coachTargetTrainingUid.Value;

    public static ref string? CoachRewardableTrainingUid => ref coachRewardableTrainingUid.Value;

    public static ref int ShopTargetShopPart => ref shopTargetShopPart.Value;

    /// <summary>The pending lootbag a start-up opens the lootbag screen on.</summary>
    public static ref string? LootbagUid => ref lootbagUid.Value;

    public static ref int LootbagDropIndex => ref lootbagDropIndex.Value;

    /// <summary>The screen the lootbag screen goes back to once the waiting bags are open.</summary>
    public static ref SceneEnum LootbagParentScene => ref lootbagParentScene.Value;
}

/// <summary>A career match's outcome, handed back to the tour lobby.</summary>
public sealed record MatchResult(int playerScore, int opponentScore, int playerAces, int opponentAces);

/// <summary>The match scene as the hub reaches it, while one is loaded.</summary>
public interface IMatchHost
{
    /// <summary>Plays the same game again from its start.</summary>
    void Retry();

    /// <summary>Gives the two characters back to the menus.</summary>
    void UnloadMenuModels();
}
