using Velmora.Engine.Storage;

namespace Velmora.Desktop.Startup;

/// <summary>A random identifier made on the first run and kept with the device's preferences, so that it stays the same here.</summary>
public static class DeviceIdentity
{
    private const string Key = "DeviceId";

    public static string Read(Preferences preferences)
    {
        var kept = preferences.GetString(Key);
        if (Guid.TryParseExact(kept, "N", out _))
            return kept;

        var made = Guid.NewGuid().ToString("N");
        preferences.SetString(Key, made);
        preferences.Save();
        return made;
    }
}
