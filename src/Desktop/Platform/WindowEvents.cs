/*
 * Drains SDL's event queue and turns each event into a call on the engine's input, screen or host
 * state. Pump first matches the window's text input to what the engine wants, then passes the
 * waiting events one by one to Report. Report translates SDL's buttons and keys through ToButton
 * and ToKey, whose null means the engine has no use for that one and the event is dropped.
 */
using SDL;
using static SDL.SDL3;

namespace RirazOvuviru.Desktop;

/// <summary>Hands what happened to the window over to the engine.</summary>
internal static unsafe class WindowEvents
{
    public static void Pump(GameWindow window)
    {
        // Only while a field has the focus: elsewhere a system's input method would catch keys meant for the game.
        window.FollowTextInput(Input.WantsText);
        SDL_Event next;
        // Runs until the queue is empty, so several events can be reported in one call, in the
        // order SDL queued them.
        while (SDL_PollEvent(&next))
            Report(window, next);
    }

    private static void Report(GameWindow window, in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                EngineHost.RequestQuit();
                break;
            // Taken from the event, so the flag also follows a change that the window system made
            // by itself.
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Screen.FullScreen = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.ReportMove(window.ToCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ToButton(happened.button.Button) is { } button:
                Input.ReportMove(window.ToCanvas(happened.button.x, happened.button.y));
                // Comes after the move, so that the engine already has the pointer where the
                // button changed, even if no motion event led there.
                Input.ReportButton(button, happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.ReportWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // Held down, Backspace goes on erasing, as it does in any text box.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when ToKey(happened.key.key) is { } key && (!happened.key.repeat || key == Key.Backspace):
                Input.ReportKey(key, happened.key.down);
                break;
            // Typed characters arrive apart from key events, so one keystroke may be reported both
            // as a key and as text.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { Length: > 0 } text:
                Input.ReportText(text);
                break;
        }
    }

    private static PointerButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    /// <summary>
    /// The ranges rely on Key's digits being consecutive: keypad 3 is Digit1 + 2, or Digit3. SDL
    /// numbers keypad 0 after keypad 9, so it needs its own case.
    /// </summary>
    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_F12 => Key.F12,
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(key - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.Digit1 + (int)(key - SDL_Keycode.SDLK_KP_1),
        SDL_Keycode.SDLK_KP_0 => Key.Digit0,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_F => Key.F,
        SDL_Keycode.SDLK_N => Key.N,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_U => Key.U,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => null,
    };
}
