using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Holds back a window manager's copy of a click on X, by the X server's own time of each press and release.</summary>
/// <remarks>
/// X hands the game each click twice, from the mouse and from the pointer that it drives. SDL makes one click of the two while
/// they interleave (press, press, release, release); but under a window manager that grabs the button, a quick click's copy
/// comes whole after it, stamped by the server with the click's own millisecond. SDL stamps the events with the time it reads
/// them, which for a real double click that waited in the queue through a slow frame is just as close, so only the server's time
/// tells the two apart. The copy is dropped before SDL sees it, which keeps SDL's count of clicks true as well.
/// </remarks>
internal static unsafe class ServerClicks
{
    // Core events, and XInput 2's events, which carry the server's time as an unsigned long of milliseconds.
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int GenericEvent = 35;
    private const int LeftButton = 1;

    // SDL's hook is one for the whole process, and there is one game window.
    private static ClickEcho s_echo = new();
    private static ServerClock s_clock = new();
    private static ulong s_window;
    private static int s_inputExtension = -1;

    /// <summary>Starts to filter the window's clicks in the X server's time; false where the game is not drawn through X.</summary>
    public static bool Watch(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return false;
        }

        var properties = SDL_GetWindowProperties(window.Handle);
        (s_echo, s_clock) = (new ClickEcho(), new ServerClock());
        s_window = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        s_inputExtension = InputExtension(SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero));
        SDL_SetX11EventHook(&Heard, IntPtr.Zero);
        return true;
    }

    /// <summary>Whether SDL may go on with an event that X has just handed it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Heard(IntPtr userdata, IntPtr xevent)
    {
        var click = Read((byte*)xevent);
        if (click is not var (isPress, time, x, y))
        {
            return true;
        }

        // X's Time is an unsigned long, of which the server fills 32 bits.
        var at = s_clock.Follow((uint)time);
        return isPress ? s_echo.PassesPress(at, x, y) : s_echo.PassesRelease(at, x, y);
    }

    /// <summary>A press or release of the left button on the game's window: which it is, the server's milliseconds, where.</summary>
    private static (bool IsPress, ulong Time, float X, float Y)? Read(byte* xevent)
    {
        switch (*(int*)xevent)
        {
            // XButtonEvent: window at 32, time at 56, x and y at 64 and 68, button at 84.
            case ButtonPress or ButtonRelease when *(ulong*)(xevent + 32) == s_window && *(uint*)(xevent + 84) == LeftButton:
                return (*(int*)xevent == ButtonPress, *(ulong*)(xevent + 56), *(int*)(xevent + 64), *(int*)(xevent + 68));

            // XGenericEventCookie: extension at 32, evtype at 36, data at 48; SDL has fetched the data before it calls the hook.
            case GenericEvent when *(int*)(xevent + 32) == s_inputExtension
                && *(int*)(xevent + 36) is ButtonPress or ButtonRelease:
                var data = *(byte**)(xevent + 48);

                // XIDeviceEvent: time at 40, detail (the button) at 56, event window at 72, event_x and event_y at 104 and 112.
                if (data is null || *(int*)(data + 56) != LeftButton || *(ulong*)(data + 72) != s_window)
                {
                    return null;
                }

                var (x, y) = ((float)*(double*)(data + 104), (float)*(double*)(data + 112));
                return (*(int*)(xevent + 36) == ButtonPress, *(ulong*)(data + 40), x, y);

            default:
                return null;
        }
    }

    /// <summary>The major opcode of XInput on that display, or -1 when it has none.</summary>
    private static int InputExtension(IntPtr display)
    {
        if (display == IntPtr.Zero || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
        {
            return -1;
        }

        int opcode, firstEvent, firstError;
        var name = Marshal.StringToHGlobalAnsi("XInputExtension");
        try
        {
            var queryExtension = (delegate* unmanaged<IntPtr, IntPtr, int*, int*, int*, int>)query;
            return queryExtension(display, name, &opcode, &firstEvent, &firstError) != 0 ? opcode : -1;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }
}
