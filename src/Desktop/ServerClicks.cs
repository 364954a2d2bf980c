using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Holds back on X the second report of each click, which comes from the mouse and again from the pointer it drives.</summary>
/// <remarks>
/// SDL makes one click of the two reports while they interleave (press, press, release, release); but under a window manager
/// that grabs the button, the pointer's report of a quick click comes whole after the mouse's, and SDL would count it as a
/// second click. Time cannot tell it from a real second click: the server stamps both clicks of a double click that it took in
/// while it stalled with one millisecond, and SDL stamps events with the time it reads them. The device that reports each
/// event tells them apart (<see cref="DeviceTwins"/>). The twin is dropped before SDL sees it, which keeps SDL's count of
/// clicks true as well.
/// </remarks>
internal static unsafe class ServerClicks
{
    // XInput 2's events, whose numbers for a press and a release are the core events' own.
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int GenericEvent = 35;
    private const int LeftButton = 1;

    // SDL's hook is one for the whole process, and there is one game window.
    private static DeviceTwins s_twins = new();
    private static ulong s_window;
    private static int s_inputExtension = -1;

    /// <summary>Starts to filter the window's clicks by the device that reports them; false where the game is not drawn
    /// through X, or X has no XInput 2 and so reports each click once.</summary>
    public static bool Watch(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return false;
        }

        var properties = SDL_GetWindowProperties(window.Handle);
        s_twins = new DeviceTwins();
        s_window = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        s_inputExtension = InputExtension(SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero));
        if (s_inputExtension < 0)
        {
            return false;
        }

        SDL_SetX11EventHook(&Heard, IntPtr.Zero);
        return true;
    }

    /// <summary>Whether SDL may go on with an event that X has just handed it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Heard(IntPtr userdata, IntPtr xevent) =>
        Read((byte*)xevent) is not var (report, isFromPointer) || s_twins.Passes(report, isFromPointer);

    /// <summary>An XInput 2 press or release of the left button on the game's window, and whether the pointer reported it.</summary>
    private static (DeviceTwins.Report Report, bool IsFromPointer)? Read(byte* xevent)
    {
        // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48; SDL has fetched the data before it calls the hook.
        if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != s_inputExtension
            || *(int*)(xevent + 36) is not (ButtonPress or ButtonRelease))
        {
            return null;
        }

        // XIDeviceEvent: time (an unsigned long, of which the server fills 32 bits) at 40, deviceid and sourceid at 48 and 52,
        // detail (the button) at 56, event window at 72, event_x and event_y at 104 and 112.
        var data = *(byte**)(xevent + 48);
        if (data is null || *(int*)(data + 56) != LeftButton || *(ulong*)(data + 72) != s_window)
        {
            return null;
        }

        var (device, source) = (*(int*)(data + 48), *(int*)(data + 52));
        var (x, y) = ((float)*(double*)(data + 104), (float)*(double*)(data + 112));
        var report = new DeviceTwins.Report(*(int*)(xevent + 36) == ButtonPress, (uint)*(ulong*)(data + 40), x, y, source);
        return (report, device != source);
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
