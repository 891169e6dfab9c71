namespace Velmora.Game.State.Catalogue.Career;

/// <summary>The weeks of every season, in order.</summary>
public sealed class SeasonItem : ScriptableGroup;

/// <summary>The tours played in one week of the season.</summary>
public sealed class WeekItem : ScriptableGroup;

/// <summary>One choice of a tour's prize pools: currency entries whose quantity is the pool of the whole tour.</summary>
public sealed class TourRewardsItem : ScriptableGroup;
