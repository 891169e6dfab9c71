/*
 * Passes plain text to and from the system clipboard, reading an empty string rather than null
 * when it holds no text.
 */
using SDL;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Desktop.Platform;

/// <summary>The system clipboard, through SDL.</summary>
public sealed class SdlClipboard : IClipboard
{
    public string GetText() => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() ?? "" : "";

    public void SetText(string text) => SDL3.SDL_SetClipboardText(text);
}
