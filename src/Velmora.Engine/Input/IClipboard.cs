namespace Velmora.Engine.Input;

/// <summary>The system's clipboard, for text.</summary>
public interface IClipboard
{
    /// <summary>Empty when the clipboard holds no text.</summary>
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of the game's own, for hosts without a system one.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text;
}
