namespace Brackmoor.Desktop;

/// <summary>Starts SDL's video for the game's window and for the box that says why the game cannot start.</summary>
internal static class VideoDriver
{
    /// <summary>False when there is no display to show a window on.</summary>
    /// <remarks>Quitting SDL forgets its hints, so they are given again at each start.</remarks>
    public static bool Start()
    {
        SDL_SetAppMetadata("Brackmoor", (string?)null, "brackmoor");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
        {
            // There can be no Wayland display without that folder, and the search for one would print an error.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && !FellBackToNoScreen();
    }

    /// <summary>Without a display SDL starts a driver that shows nothing, and a window would wait unseen for ever.</summary>
    private static bool FellBackToNoScreen() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
}
