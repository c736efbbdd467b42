/*
 * Turns SDL's queued events into input and state changes for whichever world is passed in.
 * PumpEvents empties the queue through Deliver, which converts mouse positions with ToPixels and
 * sends key presses through Press. Only then does it fit the world to the window and bring SDL's
 * text input in line with what the world wants.
 */
namespace LooseEnds.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Whether SDL was last asked to start text input. It belongs to the window, not to a world, so
    /// a different world passed in later is compared with what the window is already doing.
    /// </summary>
    bool takesText;

    /// <summary>Hands a world everything that has happened to the window since the last call, in order.</summary>
    public void PumpEvents(World world)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next, world);
        // Comes after the queue is empty, so a resize among those events is already in the size
        // the world is told.
        Fit(world);

        if (takesText != world.Input.WantsText)
        {
            takesText = world.Input.WantsText;
            _ = takesText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// Event types without a case are dropped, as are mouse buttons other than the left, which fail
    /// the guards.
    /// </summary>
    void Deliver(in SDL_Event e, World world)
    {
        var input = world.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(ToPixels(e.motion.x, e.motion.y));
                break;
            // SDL captures the mouse while a button is down, so a release outside the window arrives too.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Type(text);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(e.key, input);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Each of these may leave the window's picture, and its back buffer, holding anything.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
            or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
            or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetHidden(world, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetHidden(world, false);
                Invalidate();
                break;
        }
    }

    /// <summary>
    /// Minimising sets all three and restoring or maximising undoes all three, so drawing, sound
    /// and the world's pause change together.
    /// </summary>
    static void SetHidden(World world, bool hidden)
    {
        world.Draws = !hidden;
        world.Audio.Paused = hidden;
        world.SetPaused(hidden);
    }

    static void Press(in SDL_KeyboardEvent key, InputState input)
    {
        // The modifier masks cover the left and right keys, so any overlap with either mask
        // counts.
        var isPaste =
            key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Line breaks become spaces, so "a\r\nb" is typed as "a b". With no text wanted or an
        // empty clipboard, V falls through to EditingKey, which gives null, and nothing is typed.
        if (isPaste && input.WantsText && SDL_GetClipboardText() is { Length: > 0 } pasted)
            input.Type(pasted.ReplaceLineEndings(" "));
        else if (EditingKey(key.key) is { } editing)
            input.Type(editing);
    }

    /// <summary>
    /// Null for keys that type characters, other than space: those arrive through the text input
    /// event.
    /// </summary>
    static Key? EditingKey(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            _ => null,
        };

    /// <summary>From the window's points, counted from the top, to pixels from the bottom.</summary>
    Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        // At density 2 in a window 1200 pixels high, the point (10, 20) becomes (20, 1160).
        return new Vector2(x * density, Size.Y - y * density);
    }
}
