/*
 * Turns each polled SDL event into a call on the engine: quitting and focus go to Application,
 * pointer, key and text events to InputQueue, and devices coming and going to Input. ApplyHints
 * has to run before SDL starts; after that Handle is the one entry point, and it leaves mouse
 * buttons and fingers to helpers of their own. Two facts outlive an event: whether the devices
 * present at the start were registered, and the last pen pressure, which SDL reports apart from
 * the pen's position. Mouse and pen positions are scaled by the window's pixel density, finger
 * positions by its size.
 */
using System.Numerics;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Passes SDL's window, mouse, finger, pen and keyboard events to the engine's input queue, with
/// positions in window pixels. The program hands it every event it polls.
/// </summary>
public static unsafe class SdlInput
{
    /// <summary>
    /// Indexed by scancode number and built once; slots that MakeKeyTable leaves alone hold the
    /// zero value of Key.
    /// </summary>
    static readonly Key[] keys = MakeKeyTable();
    static bool devicesListed;
    /// <summary>
    /// SDL sends pressure as an axis event of its own, so the last value is kept here for the down
    /// and motion events. It starts at 1, so a pen that has reported no pressure presses fully.
    /// </summary>
    static float penPressure = 1f;

    /// <summary>
    /// Turns off SDL's habit of reporting a touch as a mouse click too (and the reverse, and the same
    /// for pens), which would press everything twice. Call before SDL is initialised.
    /// </summary>
    public static void ApplyHints()
    {
        // The first two hints separate mouse and touch, the last two keep pens apart from both.
        // Should SDL still send such doubles, Synthetic and Finger drop them by their device id.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
    }

    public static void Handle(in SDL_Event e)
    {
        // Asking for devices needs SDL running, which an event in hand proves, so the listing
        // waits for the first one.
        if (!devicesListed)
            ListDevices();
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // Quit is requested before the preferences are written, so trouble with the disk
                // cannot hold it back.
                Application.Quit();
                KeepPreferences();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // Minimising can bring both events; the test passes on the change and not the
                // second report of it.
                if (Application.HasFocus)
                    Application.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                // Typed text only arrives while text input is on; the game's text fields want it.
                var window = SDL_GetWindowFromID(e.window.windowID);
                // SDL keeps text input per window, so the one named by the event is checked. An id
                // that no longer resolves gives null and is skipped.
                if (window != null && !SDL_TextInputActive(window))
                    SDL_StartTextInput(window);
                if (!Application.HasFocus)
                    Application.SetFocus(true);
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (!Synthetic(e.motion.which))
                    InputQueue.MouseMove(ToPixels(e.motion.windowID, e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                if (!Synthetic(e.wheel.which))
                {
                    // A flipped wheel reports its values with the opposite sign, and multiplying
                    // by -1 undoes that: a flipped (0, 1) is queued as (0, -1).
                    var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                    InputQueue.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_ADDED:
                Input.AddDevice(InputDeviceKind.Mouse, (ulong)e.mdevice.which, SDL_GetMouseNameForID(e.mdevice.which) ?? "mouse");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_REMOVED:
                Input.RemoveDevice(InputDeviceKind.Mouse, (ulong)e.mdevice.which);
                break;

            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.Type, e.tfinger);
                break;

            case SDL_EventType.SDL_EVENT_PEN_PROXIMITY_IN:
                // A pen is registered when it comes into range. Going out of range only ends the
                // proximity and does not remove the device.
                Input.AddDevice(InputDeviceKind.Pen, (ulong)e.pproximity.which, PenName(e.pproximity.which));
                InputQueue.PenProximity(true);
                break;
            case SDL_EventType.SDL_EVENT_PEN_PROXIMITY_OUT:
                InputQueue.PenProximity(false);
                break;
            case SDL_EventType.SDL_EVENT_PEN_DOWN:
                // The eraser end makes no press. The tip presses with the last pressure reported,
                // since the down event carries none.
                if (!e.ptouch.eraser)
                    InputQueue.PointerDown(
                        PointerSource.Pen,
                        ToPixels(e.ptouch.windowID, e.ptouch.x, e.ptouch.y),
                        (ulong)e.ptouch.which,
                        penPressure
                    );
                break;
            case SDL_EventType.SDL_EVENT_PEN_UP:
                InputQueue.PointerUp(PointerSource.Pen, ToPixels(e.ptouch.windowID, e.ptouch.x, e.ptouch.y), (ulong)e.ptouch.which);
                break;
            case SDL_EventType.SDL_EVENT_PEN_MOTION:
                InputQueue.PointerMove(
                    PointerSource.Pen,
                    ToPixels(e.pmotion.windowID, e.pmotion.x, e.pmotion.y),
                    (ulong)e.pmotion.which,
                    penPressure
                );
                break;
            case SDL_EventType.SDL_EVENT_PEN_AXIS:
                if (e.paxis.axis == SDL_PenAxis.SDL_PEN_AXIS_PRESSURE)
                {
                    // The value is kept for later down and motion events and also queued at once,
                    // so a pen pressing harder without moving is still noticed. Axes other than
                    // pressure are dropped.
                    penPressure = Math.Clamp(e.paxis.value, 0f, 1f);
                    InputQueue.PenPressure(penPressure);
                }
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                // A held key makes SDL repeat the down event; only the first is a press. Repeated
                // characters still arrive as text input.
                if (!e.key.repeat)
                    InputQueue.KeyDown(ToKey(e.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.KeyUp(ToKey(e.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_KEYBOARD_ADDED:
                Input.AddDevice(InputDeviceKind.Keyboard, (ulong)e.kdevice.which, SDL_GetKeyboardNameForID(e.kdevice.which) ?? "keyboard");
                break;
            case SDL_EventType.SDL_EVENT_KEYBOARD_REMOVED:
                Input.RemoveDevice(InputDeviceKind.Keyboard, (ulong)e.kdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
        }
    }

    // Closing the window may be the last thing the player does, so the preferences go to disk now.
    static void KeepPreferences()
    {
        // Disk and access failures become a warning so that quitting goes on; an exception of
        // another kind still reaches the caller.
        try
        {
            PlayerPrefs.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not keep the preferences: {e.Message}");
        }
    }

    /// <summary>
    /// Each button is a pointer source of its own, so buttons held together are told apart without
    /// an id. Buttons other than left, right and middle are dropped on both press and release.
    /// </summary>
    static void MouseButton(in SDL_MouseButtonEvent b)
    {
        if (Synthetic(b.which))
            return;
        var source = b.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerSource.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => PointerSource.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => PointerSource.MouseMiddle,
            _ => PointerSource.None,
        };
        if (source == PointerSource.None)
            return;
        var at = ToPixels(b.windowID, b.x, b.y);
        if (b.down)
            InputQueue.PointerDown(source, at);
        else
            InputQueue.PointerUp(source, at);
    }

    static void Finger(SDL_EventType type, in SDL_TouchFingerEvent f)
    {
        // Touches that SDL makes out of a mouse or pen carry these ids, and the real event is
        // handled elsewhere in Handle.
        if (f.touchID == SDL_MOUSE_TOUCHID || f.touchID == SDL_PEN_TOUCHID)
            return;
        var id = (ulong)f.fingerID;
        if (type == SDL_EventType.SDL_EVENT_FINGER_CANCELED)
        {
            // A cancelled finger needs only its id, so this leaves before a position is worked
            // out.
            InputQueue.PointerCancel(PointerSource.Finger, id);
            return;
        }
        // Handle has no added event for touch screens, so one plugged in after the first listing
        // becomes known by its first touch.
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            Input.AddDevice(InputDeviceKind.Touchscreen, (ulong)f.touchID, SDL_GetTouchDeviceName(f.touchID) ?? "touch screen");
        // Fingers come in fractions of the window.
        var window = SDL_GetWindowFromID(f.windowID);
        // Both stay 0 when the window id does not resolve, which puts the finger at (0, 0).
        int w = 0,
            h = 0;
        if (window != null)
            SDL_GetWindowSizeInPixels(window, &w, &h);
        // The size is already in pixels, so no density is applied: (0.5, 0.25) in a window of 1920
        // by 1080 gives (960, 270).
        var at = new Vector2(f.x * w, f.y * h);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            InputQueue.PointerDown(PointerSource.Finger, at, id, f.pressure);
        else if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            InputQueue.PointerMove(PointerSource.Finger, at, id, f.pressure);
        else
            InputQueue.PointerUp(PointerSource.Finger, at, id);
    }

    // SDL may still report a touch or a pen as a mouse on some systems; those were already counted.
    static bool Synthetic(SDL_MouseID which) => which == SDL_TOUCH_MOUSEID || which == SDL_PEN_MOUSEID;

    // Mouse and pen positions come in window points; the game works in pixels.
    static Vector2 ToPixels(SDL_WindowID id, float x, float y)
    {
        var window = SDL_GetWindowFromID(id);
        var density = window == null ? 1f : SDL_GetWindowPixelDensity(window);
        // Written as a negation so that it catches NaN as well as 0, which SDL returns on failure.
        // At density 2 the point (100, 50) becomes (200, 100).
        if (!(density > 0))
            density = 1f;
        return new Vector2(x, y) * density;
    }

    /// <summary>
    /// A device type that SDL cannot tell also counts as a tablet.
    /// </summary>
    static string PenName(SDL_PenID pen) =>
        SDL_GetPenDeviceType(pen) == SDL_PenDeviceType.SDL_PEN_DEVICE_TYPE_DIRECT ? "pen on screen" : "pen tablet";

    static void ListDevices()
    {
        // Set before the queries, so that a failure in them is not repeated at every event.
        devicesListed = true;
        // Disposing gives SDL's array back. A failed query yields null, which using accepts and
        // the test skips.
        using (var mice = SDL_GetMice())
            if (mice != null)
                for (var i = 0; i < mice.Count; i++)
                    Input.AddDevice(InputDeviceKind.Mouse, (ulong)mice[i], SDL_GetMouseNameForID(mice[i]) ?? "mouse");
        using (var boards = SDL_GetKeyboards())
            if (boards != null)
                for (var i = 0; i < boards.Count; i++)
                    Input.AddDevice(InputDeviceKind.Keyboard, (ulong)boards[i], SDL_GetKeyboardNameForID(boards[i]) ?? "keyboard");
        using (var screens = SDL_GetTouchDevices())
            if (screens != null)
                for (var i = 0; i < screens.Count; i++)
                    Input.AddDevice(InputDeviceKind.Touchscreen, (ulong)screens[i], SDL_GetTouchDeviceName(screens[i]) ?? "touch screen");
    }

    /// <summary>
    /// The unsigned cast checks both bounds at once: -1 becomes 4294967295, is not below 512, and
    /// gives Key.None.
    /// </summary>
    static Key ToKey(SDL_Scancode code) => (uint)code < (uint)keys.Length ? keys[(int)code] : Key.None;

    static Key[] MakeKeyTable()
    {
        var t = new Key[512];
        // Relies on the letters being consecutive in both enums: i = 2 maps SDL's C to Key.A + 2.
        for (var i = 0; i < 26; i++)
            t[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        // SDL places 0 after 9, so the run covers 1 to 9 and 0 is set by itself.
        for (var i = 0; i < 9; i++)
            t[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        t[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        for (var i = 0; i < 12; i++)
            t[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        t[(int)SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape;
        t[(int)SDL_Scancode.SDL_SCANCODE_AC_BACK] = Key.Back;
        t[(int)SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space;
        t[(int)SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter;
        // Both Enter keys give the same Key, so the game cannot tell them apart.
        t[(int)SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter;
        t[(int)SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace;
        t[(int)SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab;
        t[(int)SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete;
        t[(int)SDL_Scancode.SDL_SCANCODE_INSERT] = Key.Insert;
        t[(int)SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home;
        t[(int)SDL_Scancode.SDL_SCANCODE_END] = Key.End;
        t[(int)SDL_Scancode.SDL_SCANCODE_PAGEUP] = Key.PageUp;
        t[(int)SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = Key.PageDown;
        t[(int)SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left;
        t[(int)SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right;
        t[(int)SDL_Scancode.SDL_SCANCODE_UP] = Key.Up;
        t[(int)SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down;
        t[(int)SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift;
        t[(int)SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift;
        t[(int)SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl;
        t[(int)SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl;
        t[(int)SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt;
        t[(int)SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt;
        return t;
    }
}
