namespace Velmora.Desktop.Startup;

/// <summary>A random identifier made on the first run and kept in the data folder, so that it stays the same on this machine.</summary>
public static class DeviceIdentity
{
    public static string Read(DataFolder folder)
    {
        var path = folder.File("device-id");
        try
        {
            var kept = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(kept, "N", out _))
                return kept;
        }
        catch (IOException)
        {
        }

        var made = Guid.NewGuid().ToString("N");
        File.WriteAllText(path, made);
        return made;
    }
}
