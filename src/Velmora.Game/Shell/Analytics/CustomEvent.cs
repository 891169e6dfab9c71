namespace Velmora.Game.Shell.Analytics;

/// <summary>An event as the log echoes it, so that a tester can read what was sent.</summary>
public sealed class CustomEvent(string eventName)
{
    public string eventName = eventName;
    public List<CustomParameter> parameters = [];
}

/// <summary>One parameter of an echoed event; <see cref="id"/> counts from 1.</summary>
public sealed class CustomParameter(int id, string key, string value)
{
    public int id = id;
    public string key = key;
    public string value = value;
}
