namespace Velmora.Game.Match.Court.Sounds;

/// <summary>The volumes the match plays its sounds at; the clips' own levels are set for these.</summary>
public static class MatchMix
{
    /// <summary>The crowd murmur's target in a match; 0 in a training.</summary>
    public const float Crowd = 0.5f;

    /// <summary>Cheers, groans and applause after a point.</summary>
    public const float Reaction = 0.1f;

    public const float Hit = 1;

    public const float Bounce = 1;

    public const float Step = 1;

    public const float Call = 1;
}
