using Velmora.Engine.Widgets;

namespace Velmora.Game.Match.Loading;

/// <summary>One side's card on the loading screen, made by the career, which knows the tour round being entered.</summary>
/// <param name="Toggle">On fills the card and fades it in; off hides it at once.</param>
public sealed record LoadingCard(Widget Widget, Action<bool> Toggle);

/// <summary>What the loading screen knows of a side when the career has no round record for it: a game built without the
/// tour lobby.</summary>
public sealed record LoadingCardFacts(string Country, string Name, string Surname, int Overall, int OtherOverall);

/// <summary>Makes the card of the user's side (true) or the opponent's, with the facts to fall back on.</summary>
public delegate LoadingCard LoadingCardMaker(bool isPlayer, Func<LoadingCardFacts?> fallback);
