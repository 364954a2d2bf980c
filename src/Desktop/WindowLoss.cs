using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Ends the game as a quit does when another program destroys its window, rather than at the first request that fails.</summary>
/// <remarks>
/// On X11 every request on a destroyed window is an error, and Xlib's own handler ends the process at the first one, with no last
/// save. The handler put in its place logs each error and goes on. libX11 is loaded only under the X11 driver, so the other systems
/// are untouched.
/// </remarks>
internal static unsafe class WindowLoss
{
    // The X protocol's error codes for a window, and for a window or pixmap, that does not exist.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ulong s_window;
    private static Action? s_quit;
    private static bool s_isLost;
    private static int s_otherErrors;

    /// <summary>Watches for the window's loss until the process ends; <paramref name="quit"/> is called once, by the thread that drew.</summary>
    public static void Watch(GameWindow window, Action quit)
    {
        (s_quit, s_isLost, s_otherErrors) = (quit, false, 0);
        if (SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var set))
        {
            return;
        }

        s_window = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        ((delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)set)(&OnError);
    }

    private static void Lose(string how)
    {
        if (s_isLost)
        {
            return;
        }

        s_isLost = true;
        Log.Warning($"The window was {how}; the game ends as at a quit.");
        s_quit?.Invoke();
    }

    /// <summary>Called by Xlib on the thread whose request failed; the process goes on when it returns.</summary>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable && error->ResourceId == s_window)
        {
            Lose("destroyed by another program");
        }
        else if (s_otherErrors++ < 10)
        {
            // Xlib would have ended the game here. What failed is kept, and the game goes on.
            Log.Error($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} "
                + $"for resource 0x{error->ResourceId:x}, which the game survives.");
        }

        return 0;
    }

    /// <summary>Xlib's report of a failed request, as its header lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
