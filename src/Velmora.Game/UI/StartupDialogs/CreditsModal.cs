namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Who made the game.</summary>
public sealed class CreditsModal() : TextCardModal("CreditsTitle", "cup-credits", "CreditsText");
