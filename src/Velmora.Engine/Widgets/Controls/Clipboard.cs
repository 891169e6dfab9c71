namespace Velmora.Engine.Widgets.Controls;

/// <summary>The system's clipboard, as text fields and copy buttons use it; the desktop program hands in the real one.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>The clipboard of the running game: a private one in memory until the host hands in the system's.</summary>
public static class Clipboard
{
    private static readonly GameLocal<IClipboard> Current = new(() => new MemoryClipboard());

    public static IClipboard System => Current.Value;

    public static void Use(IClipboard clipboard) => Current.Value = clipboard;

    private sealed class MemoryClipboard : IClipboard
    {
        private string text = string.Empty;

        public string GetText() => text;

        public void SetText(string value) => text = value;
    }
}
