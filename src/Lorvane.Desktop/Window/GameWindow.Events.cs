/*
 * Turns SDL's events into engine input and window state. PumpEvents first matches SDL's text input
 * to whether the engine is typing, then empties the event queue through Handle. Mouse, key and
 * text events go to InputQueue, while size, fullscreen, minimise and close events change the
 * window's own state. Pointer positions pass through ToReference, which depends on the Picture
 * last measured.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lorvane.Desktop;

public sealed unsafe partial class GameWindow
{
    public bool IsMinimized { get; private set; }

    /// <summary>The player closed the window, or interrupted the program.</summary>
    public bool IsCloseRequested { get; private set; }

    /// <summary>Hands what has happened to the engine. Call it before each frame.</summary>
    public void PumpEvents()
    {
        // SDL sends typed text only while text input is active, so this is settled before polling.
        // Comparing first avoids starting or stopping it again each frame.
        if (Keyboard.IsTyping != SDL_TextInputActive(_window))
            _ = Keyboard.IsTyping ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(SDL_Event e)
    {
        // The order of cases matters: the fullscreen press has to be tested before the general key
        // case, which would otherwise pass it to the game.
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MovePointer(ToReference(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                InputQueue.SetButton(ToReference(e.button.x, e.button.y), e.button.down);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button is SDL_BUTTON_RIGHT or SDL_BUTTON_MIDDLE:
                InputQueue.SetSideButton(e.button.button == SDL_BUTTON_RIGHT ? MouseButton.Right : MouseButton.Middle, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(e.wheel.y);
                break;
            // Only the press is the window's: a release always reaches the game, so that no key it saw pressed stays held.
            case SDL_EVENT_KEY_DOWN when IsFullscreenKey(e.key):
                OnFullscreenKey(e.key);
                break;
            // Keys that the map does not know give Key.None and are ignored.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.ToKey(e.key.scancode) is var key and not Key.None:
                InputQueue.SetKey(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputQueue.ComposeText(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Pointer events later in the same queue are then already converted with the new
                // picture.
                MeasurePicture();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                OnFullscreenChanged(e.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restoring and maximising both count as no longer minimised.
                SetMinimized(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // Only raises a flag; nothing is closed here.
                IsCloseRequested = true;
                break;
        }
    }

    // Only minimising sends the game to the background. A window that merely loses the keyboard plays on beside another.
    private void SetMinimized(bool isMinimized)
    {
        // Maximising a window that was already visible changes nothing, so the engine is not
        // notified twice.
        if (isMinimized == IsMinimized)
            return;

        // Set before the notifications, so that code they run sees the new IsMinimized and
        // IsVisible.
        IsMinimized = isMinimized;
        FrameLoop.NotifyFocus(!isMinimized);
        FrameLoop.NotifyPause(isMinimized);
    }

    /// <summary>
    /// SDL reports the mouse in window units, but Picture is in pixels. At a density of 2, (100,
    /// 50) becomes (200, 100) before the letterbox is applied.
    /// </summary>
    private Vector2 ToReference(float x, float y) => Letterbox.ToReference(Picture, new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));
}
