namespace Brackmoor.Desktop;

/// <summary>Passes what happens to the window on to the game: the left button is the finger.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, QuadRenderer renderer, GameHost host)
{
    /// <summary>On X the second report of a click is held back before SDL, by the device that reports it; elsewhere a copy is
    /// told by SDL's times.</summary>
    private readonly ClickEcho? m_echo = ServerClicks.Watch(window) ? null : new();

    public void Pump()
    {
        FollowTextFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }
    }

    private static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => Key.None,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(InputEvent.Move(window.ToScreen(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT
                && m_echo?.PassesPress(e.button.timestamp, e.button.x, e.button.y) != false:
                // The black bars beside the screen are not part of the game.
                if (window.ToScreen(e.button.x, e.button.y) is var point && Screen.Bounds.Inflate(1).Contains(point))
                {
                    Input.Post(InputEvent.Down(point, e.button.clicks));
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT
                && m_echo?.PassesRelease(e.button.timestamp, e.button.x, e.button.y) != false:
                Input.Post(InputEvent.Up(window.ToScreen(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(InputEvent.Typed(e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is not Key.None and var key:
                if (!e.key.repeat || key == Key.Backspace)
                {
                    Input.Post(InputEvent.Pressed(key));
                }

                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                renderer.Rasters.Clear();
                break;
        }
    }

    /// <summary>An input method is on only while a field takes text, and shows its candidates under that field.</summary>
    private void FollowTextFocus()
    {
        var wanted = Input.Focus is not null;
        if (wanted == SDL_TextInputActive(window.Handle))
        {
            return;
        }

        if (wanted)
        {
            float x, y;
            SDL_GetMouseState(&x, &y);
            var underPointer = new SDL_Rect { x = (int)x, y = (int)y, w = 1, h = 24 };
            SDL_SetTextInputArea(window.Handle, &underPointer, 0);
            SDL_StartTextInput(window.Handle);
        }
        else
        {
            SDL_StopTextInput(window.Handle);
        }
    }
}
