using System.Text;

namespace Brackmoor.Desktop;

// The system's own box, for Windows and macOS, and wherever the game's box cannot be shown: its one button says what ours does.
internal sealed partial class RefusalBox
{
    private const string ButtonCaption = "好";

    /// <summary>Shows the system's box until the player closes it; SDL needs no video for it.</summary>
    public static unsafe void ShowSystemBox(string title, string lines)
    {
        fixed (byte* titleText = Utf8(title), message = Utf8(lines), caption = Utf8(ButtonCaption))
        {
            var button = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                buttonID = 0,
                text = caption,
            };
            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                title = titleText,
                message = message,
                numbuttons = 1,
                buttons = &button,
            };
            int pressed;
            SDL_ShowMessageBox(&box, &pressed);
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
