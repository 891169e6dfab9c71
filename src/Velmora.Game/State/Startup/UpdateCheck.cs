namespace Velmora.Game.State.Startup;

/// <summary>Whether the game may start, or must first be updated to the version the remote values ask for.</summary>
public static class UpdateCheck
{
    /// <summary>Passes without a required version, without the force flag, or when this version is the same or later.</summary>
    public static bool Passes(string appVersion, string? remoteVersion, bool forceUpdate) =>
        string.IsNullOrWhiteSpace(remoteVersion) || !forceUpdate || Compare(appVersion, remoteVersion) >= 0;

    /// <summary>Compares dot-separated numbers part by part, so 1.10 comes after 1.9; a missing part counts as 0.</summary>
    /// <remarks>A part that is not a number compares by its text, after every number.</remarks>
    public static int Compare(string left, string right)
    {
        var a = left.Trim().Split('.');
        var b = right.Trim().Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : "0";
            var y = i < b.Length ? b[i] : "0";
            var order = (long.TryParse(x, out var m), long.TryParse(y, out var n)) switch
            {
                (true, true) => m.CompareTo(n),
                (true, false) => -1,
                (false, true) => 1,
                _ => string.CompareOrdinal(x, y),
            };
            if (order != 0)
                return order;
        }

        return 0;
    }
}
