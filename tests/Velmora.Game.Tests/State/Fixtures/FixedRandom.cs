namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>A random source whose bounded draws come from a list, for rules whose outcome hangs on one draw.</summary>
internal sealed class FixedRandom(params int[] draws) : Random
{
    private int next;

    public override int Next(int maxValue) => draws[next++ % draws.Length] % Math.Max(1, maxValue);
}
