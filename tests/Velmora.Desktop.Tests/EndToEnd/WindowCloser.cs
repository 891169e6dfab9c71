/*
 * Sends a window the polite close request of the X protocol through direct calls to Xlib, so that
 * the program can run its own shutdown instead of being killed. The event is assembled by hand in
 * a byte array and sent over a connection opened just for this call.
 */
using System.Runtime.InteropServices;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>Asks a window to close as a window manager's close button does: with a WM_DELETE_WINDOW message.</summary>
internal static partial class WindowCloser
{
    private const int ClientMessage = 33;
    private const int EventSize = 192;

    public static void RequestClose(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"Cannot reach the display {display}.");
        try
        {
            // The layout of XClientMessageEvent on a 64-bit system.
            var message = new byte[EventSize];
            // Fields not written stay zero, including the timestamp after the protocol atom, where
            // zero means the current time. The value at 48 is the format: data in units of 32
            // bits.
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(32), window);
            BitConverter.TryWriteBytes(message.AsSpan(40), XInternAtom(connection, "WM_PROTOCOLS", false));
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), XInternAtom(connection, "WM_DELETE_WINDOW", false));
            // An empty event mask delivers the message to the client that created the window.
            if (XSendEvent(connection, window, false, 0, message) == 0)
                throw new InvalidOperationException("The close request could not be sent.");
            // Xlib queues requests, so the flush hands the message to the server.
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
