using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Shared;
using static Velmora.Game.Match.Player.PlayerController;

namespace Velmora.Game.Match.Player;

/// <summary>One swing a player can choose for a coming ball.</summary>
/// <param name="animID">The value written to "PlayerState" to start it.</param>
/// <param name="duration">Seconds from the start of the swing to contact at normal speed.</param>
/// <param name="xOff">Where the player stands beside the hit point, for a right-hander: negative is left of the ball.</param>
/// <param name="type">The stat the swing plays with: 1 forehand, 2 backhand.</param>
public sealed record ShotAnim(int animID, float duration, float xOff, float yOff, ShotHeight shotHeight, bool forceRoot, FieldPos fieldPos,
    float quality, int type)
{
    /// <summary>False for the let-go and the miss, which never meet the ball.</summary>
    public bool isPlayable { get; init; } = true;

    public bool IsPoint => animID == PAS_FH_POINT;

    public bool IsMiss => animID is PAS_FH_MISS or PAS_BH_MISS;
}

/// <summary>The forehands and backhands a player chooses from, and how it chooses.</summary>
/// <remarks>Each list ends with the let-go entry (second to last) and the miss entry (last).</remarks>
public sealed class ShotCatalogue
{
    private ShotCatalogue(IReadOnlyList<ShotAnim> forehands, IReadOnlyList<ShotAnim> backhands)
    {
        this.forehands = forehands;
        this.backhands = backhands;
    }

    public IReadOnlyList<ShotAnim> forehands { get; }

    public IReadOnlyList<ShotAnim> backhands { get; }

    /// <summary>The match's catalogue: one-handed backhands unless <paramref name="twoHanded"/>.</summary>
    public static ShotCatalogue Build(bool twoHanded) => new(PrepareForehandAnimations(), PrepareBackhandAnimations(twoHanded));

    public IReadOnlyList<ShotAnim> For(ShotType type) => type == ShotType.BACKHAND ? backhands : forehands;

    /// <summary>How far a fresh player may compress a swing: to 70 % of its length fresh, not at all exhausted.</summary>
    public static float MaxShortMult(float stamina, int staminaStat)
    {
        var ratio = stamina / staminaStat;
        return ratio < 0 || float.IsNaN(ratio) ? 1 : 1 - (0.3f * Math.Clamp(ratio, 0, 1));
    }

    /// <summary>The swing for a ball arriving with <paramref name="timeLeft"/> seconds to spare after the run: the first that
    /// fits its height and can be played in time, the let-go for an out ball in a match, else the miss.</summary>
    public ShotAnim GetPossibleAnimationID(ShotType type, bool ballIsOut, bool training, float timeLeft, ShotHeight height, float maxShortMult)
    {
        var list = For(type);
        if (ballIsOut && !training)
            return list[^2];
        for (var i = 0; i < list.Count - 2; i++)
        {
            var entry = list[i];
            if (entry.shotHeight == height && entry.fieldPos is FieldPos.BASELINE or FieldPos.FULL_FIELD
                && entry.duration * maxShortMult < timeLeft + 0.2f)
                return entry;
        }

        return list[^1];
    }

    /// <summary>The stretch for a ball the player is late for.</summary>
    public ShotAnim GetReachAnim(ShotType type, bool ballIsOut, bool training)
    {
        var list = For(type);
        if (ballIsOut && !training)
            return list[^2];
        foreach (var entry in list)
        {
            if (entry.fieldPos == FieldPos.REACH)
                return entry;
        }

        return list[^1];
    }

    /// <summary>The choice again once the run has ended, whatever the ball's height: the first swing that fits the time left.</summary>
    public ShotAnim GetBestShotFromCurrentPos(ShotType type, bool ballIsOut, bool training, float timeRemaining)
    {
        var list = For(type);
        if (ballIsOut && !training)
            return list[^2];
        foreach (var entry in list)
        {
            if (entry.duration / 1.4f < timeRemaining)
                return entry;
        }

        return list[^1];
    }

    private static List<ShotAnim> PrepareForehandAnimations()
    {
        const int fh = 1;
        var list = new List<ShotAnim>
        {
            new(PAS_FH_LONG, 0.9f, -0.3f, 0, ShotHeight.LOW, false, FieldPos.BASELINE, 1, fh),
            new(PAS_FH_LONG, 0.9f, -0.3f, 0, ShotHeight.MEDIUM, false, FieldPos.BASELINE, 1, fh),
            new(PAS_FH_LONG, 0.9f, -0.3f, 0, ShotHeight.HIGH, false, FieldPos.BASELINE, 1, fh),
            new(PAS_FH_SHORT, 0.42f, -0.8f, 0, ShotHeight.LOW, false, FieldPos.BASELINE, 0.75f, fh),
            new(PAS_FH_SHORT, 0.42f, -0.9f, 0, ShotHeight.MEDIUM, false, FieldPos.BASELINE, 0.75f, fh),
            new(PAS_FH_SHORT, 0.42f, -0.8f, 0, ShotHeight.HIGH, false, FieldPos.BASELINE, 0.75f, fh),
        };
        for (var i = 0; i < 3; i++)
            list.Add(new(PAS_FH_SMATCH, 0.42f, 0, 0, ShotHeight.SMATCH, false, FieldPos.BASELINE, 1, fh));
        list.Add(new(PAS_FH_NET_SHORT, 0.2f, -0.5f, 0, ShotHeight.LOW, false, FieldPos.NET, 0.5f, fh));
        list.Add(new(PAS_FH_NET_SHORT, 0.2f, -0.6f, 0, ShotHeight.MEDIUM, false, FieldPos.NET, 0.5f, fh));
        list.Add(new(PAS_FH_NET_SHORT, 0.2f, -0.1f, 0, ShotHeight.HIGH, false, FieldPos.NET, 0.5f, fh));
        list.Add(new(PAS_FH_REACH, 0.25f, 0, 0, ShotHeight.MEDIUM, false, FieldPos.REACH, 0.1f, fh));
        list.Add(new(PAS_FH_POINT, 0.2f, -1.6f, 0, ShotHeight.MEDIUM, false, FieldPos.FULL_FIELD, 0, fh) { isPlayable = false });
        list.Add(new(PAS_FH_MISS, 0.2f, 0, 0, ShotHeight.MEDIUM, false, FieldPos.FULL_FIELD, 0, fh) { isPlayable = false });
        return list;
    }

    private static List<ShotAnim> PrepareBackhandAnimations(bool twoHanded)
    {
        const int bh = 2;
        var list = new List<ShotAnim>();
        if (twoHanded)
        {
            list.Add(new(PAS_BH_NET_SHORT, 0.42f, 0.65f, 0, ShotHeight.LOW, false, FieldPos.NET, 0, bh));
            list.Add(new(PAS_BH_NET_SHORT, 0.42f, 0.65f, 0, ShotHeight.MEDIUM, false, FieldPos.NET, 0, bh));
            list.Add(new(PAS_BH_NET_SHORT, 0.42f, 0.5f, 0, ShotHeight.HIGH, false, FieldPos.NET, 0, bh));
        }
        else
        {
            list.Add(new(PAS_BH_LONG, 0.91f, 0.9f, 0, ShotHeight.LOW, false, FieldPos.BASELINE, 1, bh));
            list.Add(new(PAS_BH_LONG, 0.91f, 0.9f, 0, ShotHeight.MEDIUM, false, FieldPos.BASELINE, 1, bh));
            list.Add(new(PAS_BH_LONG, 0.86f, 0.9f, 0, ShotHeight.HIGH, false, FieldPos.BASELINE, 1, bh));
            list.Add(new(PAS_BH_SHORT, 0.41f, 0.6f, 0, ShotHeight.LOW, false, FieldPos.BASELINE, 0.75f, bh));
            list.Add(new(PAS_BH_SHORT, 0.41f, 1.2f, 0, ShotHeight.MEDIUM, false, FieldPos.BASELINE, 0.75f, bh));
            list.Add(new(PAS_BH_SHORT, 0.41f, 1.3f, 0, ShotHeight.HIGH, false, FieldPos.BASELINE, 0.75f, bh));
            for (var i = 0; i < 3; i++)
                list.Add(new(PAS_FH_SMATCH, 0.42f, 0, 0, ShotHeight.SMATCH, false, FieldPos.BASELINE, 1, bh));
            list.Add(new(PAS_BH_NET_SHORT, 0.22f, 0.6f, 0, ShotHeight.LOW, false, FieldPos.NET, 0.5f, bh));
            list.Add(new(PAS_BH_NET_SHORT, 0.22f, 0.5f, 0, ShotHeight.MEDIUM, false, FieldPos.NET, 0.5f, bh));
            list.Add(new(PAS_BH_NET_SHORT, 0.12f, 0.5f, 0, ShotHeight.HIGH, false, FieldPos.NET, 0.5f, bh));
            list.Add(new(PAS_BH_REACH, 0.3f, 0, 0, ShotHeight.MEDIUM, false, FieldPos.REACH, 0.1f, bh));
        }

        list.Add(new(PAS_BH_POINT, 0.2f, 1.6f, 0, ShotHeight.MEDIUM, false, FieldPos.FULL_FIELD, 0, bh) { isPlayable = false });
        list.Add(new(PAS_BH_MISS, 0.2f, 1.6f, 0, ShotHeight.MEDIUM, false, FieldPos.FULL_FIELD, 0, bh) { isPlayable = false });
        return list;
    }
}
