using SkiaSharp;

namespace Brackmoor.Desktop;

/// <summary>The resizable portrait window, and where the game's screen lies in it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Brackmoor";
    private const float ShareOfDisplay = 0.9f;
    private const int IconSize = 128;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow()
    {
        if (!VideoDriver.Start())
        {
            throw new StartupException(
                "Brackmoor 找不到可以打开窗口的显示器。请在桌面会话里启动它（在 Linux 上要设置 DISPLAY 或 WAYLAND_DISPLAY），" +
                "或者用 ./playtest 在没有窗口的情况下玩。");
        }

        var size = OpeningSize();
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags);
        if (Handle is null)
        {
            throw new StartupException($"Brackmoor 无法打开窗口（{SDL_GetError()}）。请检查显示器和它的驱动。");
        }

        SDL_SetWindowMinimumSize(Handle, Screen.Width / 6, Screen.Height / 6);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Wayland does not tell a window that it is minimised, only that none of it can be seen.</summary>
    public bool IsMinimized =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Frames a second of the display that the window is on, or 0 if it does not say.</summary>
    public float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null
        ? mode->refresh_rate
        : 0;

    public Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Letterbox.Fit(new Vector2(width, height));
        }
    }

    /// <summary>The point of the game's screen under a mouse position, which on a HiDPI display is not in pixels.</summary>
    public Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    /// <summary>Paints an icon for <see cref="Show"/>; any thread may do so.</summary>
    public static SKBitmap PaintIcon(Picture picture)
    {
        var icon = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(icon.Info.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Scale(IconSize / picture.Size.X, IconSize / picture.Size.Y);
        picture.Paint(surface.Canvas);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }

    public void Show(SKBitmap? icon)
    {
        if (icon is not null)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, icon.GetPixels(), icon.RowBytes);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }

        SDL_ShowWindow(Handle);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static Vector2 OpeningSize()
    {
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? new Vector2(usable.w, usable.h) : Screen.Size / 2;

        // Whole steps of 9x16 pixels leave no sliver of a black bar.
        var step = Screen.Size / 120;
        var steps = room * ShareOfDisplay / step;
        return step * MathF.Floor(MathF.Min(steps.X, steps.Y));
    }
}
