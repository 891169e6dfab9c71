namespace Velmora.Game.Match.Player;

/// <summary>How a player tires and how fast it runs: the costs of running and of shots, the rest between points, and the run
/// speed that the choice of hit points counts on.</summary>
public static class StaminaRules
{
    /// <summary>The global time scale of play, which the run-time formula carries.</summary>
    public const float RunTimeScale = 1.2f;

    /// <summary>Below this distance a target is strafed to; beyond it the player turns and sprints.</summary>
    public const float SprintDistance = 5;

    /// <summary>How much a player spends: more with a weak stamina stat, less in the first week of a new career.</summary>
    public static float getStaminaDecCoef(float consumption, int staminaStat) => consumption * (1.2f - (0.6f * staminaStat / 100f));

    /// <summary>The user's consumption: 0.7 in the first week of the first season, while a new career finds its feet, else 1.
    /// A save that has left the season's weeks behind, or has no week yet, is past that first week.</summary>
    public static float UserConsumption(bool firstSeason, int weekIndex) => firstSeason && weekIndex == 0 ? 0.7f : 1;

    /// <summary>A moving frame's cost, floored at 0.</summary>
    public static float UseStaminaMoving(float stamina, float frameTime, float coefficient) =>
        Math.Max(0, stamina - (frameTime * 2 * coefficient));

    /// <summary>A shot's cost, twice as much for the reach swings; not floored, the next moving frame does that.</summary>
    public static float UseStaminaShot(float stamina, float power, int shotAnim, float coefficient)
    {
        if (shotAnim is PlayerController.PAS_FH_REACH or PlayerController.PAS_BH_REACH)
            power *= 2;
        return stamina - (power * coefficient);
    }

    /// <summary>Between points the player gets back 60 % to 80 % of what the last point cost, by its stamina stat.</summary>
    public static float RestoreStamina(float stamina, float lastStaminaValue, int staminaStat)
    {
        var k = Math.Clamp(0.6f + (0.2f * staminaStat / 100f), 0, 1);
        return stamina + ((lastStaminaValue - stamina) * k);
    }

    /// <summary>The run speed factor: 0.6-1.5 for the user; the computer runs a little slower, the more so the fresher it is.</summary>
    public static float GetAnimationRunSpeed(float stamina, int speedStat, bool ai)
    {
        var s = Math.Clamp(stamina / 100, 0, 1);
        var p = Math.Clamp(speedStat / 100f, 0, 1);
        var a = 0.6f + (0.2f * p);
        var b = 0.9f + (0.6f * p);
        var k = ai ? 0.9f - (0.1f * s) : 1;
        return k * (a + (s * (b - a)));
    }

    /// <summary>Metres a second over a run of <paramref name="distance"/> metres.</summary>
    public static float GetSpeed(float distance, float runSpeedFactor, Func<float, float> strafeCurve, Func<float, float> runCurve) =>
        (distance > SprintDistance ? runCurve(distance) : strafeCurve(distance)) * RunTimeScale * runSpeedFactor;

    /// <summary>How long a run of <paramref name="distance"/> metres takes, start and stop included.</summary>
    public static float PlayerTimeToPoint(float distance, float runSpeedFactor, Func<float, float> strafeCurve, Func<float, float> runCurve)
    {
        if (distance <= 0)
            return 0;
        var speed = GetSpeed(distance, runSpeedFactor, strafeCurve, runCurve);
        return speed > 0 ? distance / speed : float.PositiveInfinity;
    }
}
