using SkiaSharp;

namespace Brackmoor.Desktop;

/// <summary>A window that says in the game's own font why the game cannot start, and closes at its one button.</summary>
/// <remarks>SDL's own box draws on X11 in the fonts that the X server has for the locale, which seldom write Chinese.</remarks>
internal sealed unsafe partial class RefusalBox
{
    /// <summary>Shows the box until the player closes it; false when it cannot be shown, for want of a font or of a display.</summary>
    /// <param name="lines">What to say; each line is wrapped to the box's width.</param>
    public static bool TryShow(string title, string lines)
    {
        try
        {
            _ = Fonts.Typeface;
        }
        catch (StartupException)
        {
            return false;
        }

        if (!VideoDriver.Start())
        {
            return false;
        }

        try
        {
            return new RefusalBox(lines).Show(title);
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static bool IsEnterOrEscape(SDL_Keycode key) =>
        key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE;

    private static void Present(SDL_Window* window, SKBitmap picture)
    {
        var surface = SDL_GetWindowSurface(window);
        var source = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
        if (surface is not null && source is not null)
        {
            SDL_BlitSurface(source, null, surface, null);
            SDL_UpdateWindowSurface(window);
        }

        SDL_DestroySurface(source);
    }

    private bool Show(string title)
    {
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, (int)Size.X, (int)Size.Y, Flags);
        if (window is null)
        {
            return false;
        }

        try
        {
            // A desktop that enlarges its interface has the box grow with it: in window units by the content scale, and in
            // pixels by that and the pixel density.
            var (pixels, density) = (SDL_GetWindowDisplayScale(window), SDL_GetWindowPixelDensity(window));
            pixels = pixels > 0 ? pixels : 1;
            var units = density > 0 ? pixels / density : pixels;
            SDL_SetWindowSize(window, (int)MathF.Round(Size.X * units), (int)MathF.Round(Size.Y * units));
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            using var picture = Paint(pixels);
            SDL_ShowWindow(window);
            SDL_RaiseWindow(window);
            Wait(window, picture, units);
            return true;
        }
        finally
        {
            SDL_DestroyWindow(window);
        }
    }

    private void Wait(SDL_Window* window, SKBitmap picture, float units)
    {
        // Like any button, it acts when it is let go of where it was pressed.
        var pressed = false;
        bool OnButton(float x, float y) => Button.Contains(new Vector2(x, y) / units);
        Present(window, picture);
        SDL_Event e;
        while (SDL_WaitEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsEnterOrEscape(e.key.key) && !e.key.repeat:
                    return;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    pressed = OnButton(e.button.x, e.button.y);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    if (pressed && OnButton(e.button.x, e.button.y))
                    {
                        return;
                    }

                    pressed = false;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Present(window, picture);
                    break;
            }
        }
    }
}
