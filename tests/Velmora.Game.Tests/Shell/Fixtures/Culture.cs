using System.Globalization;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>Runs a piece of a test as on a device set to another language.</summary>
internal static class Culture
{
    public static T Under<T>(string name, Func<T> action)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
