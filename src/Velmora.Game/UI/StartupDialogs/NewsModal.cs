namespace Velmora.Game.UI.StartupDialogs;

/// <summary>What is new in the game, from the top bar's news button.</summary>
public sealed class NewsModal() : TextCardModal("NewsTitle", "news-ball", "NewsText");
