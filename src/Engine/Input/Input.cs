/*
 * Turns a queue of platform events into per-frame state for two touch slots, mouse buttons, keys,
 * wheel, text and pen. Enqueue appends; BeginFrame clears the one-frame flags, then hands events
 * in order to Apply until one is refused, and that event waits at the head of the queue. Contacts
 * record what is physically down, slots are what the game sees, and a contact may have no slot.
 * Press, Release and LetGoOfEverything look for a slot that already changed before they alter
 * contacts, buttons or slots, so a refused event can be run again whole.
 */
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The input the game reads during a frame, taken once at the frame's start from what the platform
/// queued. The left mouse button, a finger or a pen is touch 0; a second finger, the right button or
/// Space, while touch 0 is held, is touch 1. A slot changes state at most once a frame, so a press and
/// release inside one frame is seen as down in that frame and released in the next.
/// </summary>
public static class Input
{
    /// <summary>
    /// One touch as the game sees it. After it ends, the phase stays Ended or Cancelled for one
    /// frame, then BeginFrame sets None.
    /// </summary>
    struct Slot
    {
        public TouchPhase phase;
        public PointerSource source;
        public ulong id;
        public Vector2 start;
        /// <summary>
        /// Where the touch was when the frame began, so position minus last is this frame's
        /// movement; a press sets the two equal.
        /// </summary>
        public Vector2 last;
        public Vector2 position;
        public float pressure;
        /// <summary>
        /// Set by a press or an end in this frame. It holds back a further press or end on the slot
        /// until BeginFrame clears it, and keeps the new phase from being overwritten with Moved or
        /// Stationary.
        /// </summary>
        public bool changed;

        public readonly bool Down => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    }

    /// <summary>
    /// A finger, pen, mouse button or Space that is down, told apart by source and id together.
    /// </summary>
    struct Contact
    {
        public PointerSource source;
        public ulong id;
        /// <summary>
        /// 0 or 1, or -1 for a contact that drives no touch, such as a third finger, or the right
        /// button pressed while slot 0 is empty.
        /// </summary>
        public int slot;
    }

    const int MaxContacts = 16;

    static readonly List<InputEvent> queue = new(64);
    static readonly Slot[] slots = new Slot[2];
    /// <summary>
    /// The first contactCount entries are live, in no fixed order, because Release fills a gap with
    /// the last one.
    /// </summary>
    static readonly Contact[] contacts = new Contact[MaxContacts];
    static int contactCount;
    static readonly bool[] keyHeld = new bool[(int)Key.Count];
    static readonly bool[] keyPressed = new bool[(int)Key.Count];
    static readonly bool[] keyReleased = new bool[(int)Key.Count];
    static readonly bool[] buttonHeld = new bool[3];
    static readonly bool[] buttonPressed = new bool[3];
    static readonly bool[] buttonReleased = new bool[3];
    static readonly StringBuilder typed = new();
    static readonly List<InputDevice> deviceList = new();

    /// <summary>The mouse pointer in window pixels.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel steps of this frame; positive y scrolls up.</summary>
    public static Vector2 wheelDelta { get; private set; }

    /// <summary>Text typed in this frame; empty when none.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>A pen is near or on the screen.</summary>
    public static bool penPresent { get; private set; }

    /// <summary>The pen's last pressure, 0 to 1.</summary>
    public static float penPressure { get; private set; }

    public static IReadOnlyList<InputDevice> devices => deviceList;

    /// <summary>Touch slot 0 or 1 in this frame.</summary>
    public static Touch GetTouch(int index)
    {
        ref readonly var s = ref slots[index];
        return new Touch(s.phase, s.source, s.start, s.last, s.position, s.pressure);
    }

    /// <summary>How many of the two slots are down.</summary>
    public static int touchCount => (slots[0].Down ? 1 : 0) + (slots[1].Down ? 1 : 0);

    public static bool GetKey(Key key) => keyHeld[(int)key];

    public static bool GetKeyDown(Key key) => keyPressed[(int)key];

    public static bool GetKeyUp(Key key) => keyReleased[(int)key];

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => buttonHeld[button];

    public static bool GetMouseButtonDown(int button) => buttonPressed[button];

    public static bool GetMouseButtonUp(int button) => buttonReleased[button];

    /// <summary>Adds a connected device, or renames one already known by kind and id.</summary>
    public static void AddDevice(InputDeviceKind kind, ulong id, string name)
    {
        for (var i = 0; i < deviceList.Count; i++)
            if (deviceList[i].kind == kind && deviceList[i].id == id)
            {
                deviceList[i] = new InputDevice(kind, id, name);
                return;
            }
        deviceList.Add(new InputDevice(kind, id, name));
    }

    public static void RemoveDevice(InputDeviceKind kind, ulong id)
    {
        // Runs backwards, so that a removal does not shift entries still to be checked.
        for (var i = deviceList.Count - 1; i >= 0; i--)
            if (deviceList[i].kind == kind && deviceList[i].id == id)
                deviceList.RemoveAt(i);
    }

    internal static void Enqueue(in InputEvent e) => queue.Add(e);

    /// <summary>Takes this frame's snapshot from the queue; the frame calls it first thing.</summary>
    public static void BeginFrame()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            ref var s = ref slots[i];
            if (s.phase is TouchPhase.Ended or TouchPhase.Cancelled)
                s.phase = TouchPhase.None;
            s.last = s.position;
            s.changed = false;
        }
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        wheelDelta = Vector2.Zero;
        typed.Clear();

        // With a press and its release queued together, frame 1 applies the press (Began) and
        // stops at the release, frame 2 applies the release (Ended), and frame 3 shows None.
        // Stopping at the first refusal also holds back unrelated later events, which keeps the
        // order of input intact.
        var used = 0;
        while (used < queue.Count && Apply(queue[used]))
            used++;
        queue.RemoveRange(0, used);

        for (var i = 0; i < slots.Length; i++)
        {
            ref var s = ref slots[i];
            // Runs after the events, when the final position is known. Several moves in one frame
            // become a single Moved, and a pointer that came back to where the frame began counts
            // as Stationary.
            if (s.Down && !s.changed)
                s.phase = s.position == s.last ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        inputString = typed.Length == 0 ? "" : typed.ToString();
    }

    /// <summary>Applies one event, or returns false to keep it (and all after it) for the next frame.</summary>
    static bool Apply(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.PointerDown:
                if (IsMouse(e.source))
                    mousePosition = e.position;
                return Press(e.source, e.id, e.position, e.value);
            case InputEventKind.PointerMove:
                Move(e.source, e.id, e.position, e.value);
                return true;
            case InputEventKind.PointerUp:
                if (IsMouse(e.source))
                    mousePosition = e.position;
                return Release(e.source, e.id, e.position, TouchPhase.Ended);
            case InputEventKind.PointerCancel:
                // The position passed here is a dummy; for a cancel, Release keeps the slot's own.
                return Release(e.source, e.id, default, TouchPhase.Cancelled);
            case InputEventKind.MouseMove:
                mousePosition = e.position;
                FollowMouse();
                return true;
            case InputEventKind.KeyDown:
                // A repeated KeyDown for a held key is dropped, so keyPressed marks just the first
                // one.
                if (keyHeld[(int)e.key])
                    return true;
                // The touch is tried before the key is marked. If the press must wait, the key
                // stays up as well, or the retry would be dropped as a repeat.
                if (e.key == Key.Space && !Press(PointerSource.SpaceKey, 0, mousePosition, 1f))
                    return false;
                keyHeld[(int)e.key] = keyPressed[(int)e.key] = true;
                return true;
            case InputEventKind.KeyUp:
                if (!keyHeld[(int)e.key])
                    return true;
                // Same order as for the press: the key stays held until its touch can end, or the
                // retried KeyUp would be ignored above.
                if (e.key == Key.Space && !Release(PointerSource.SpaceKey, 0, mousePosition, TouchPhase.Ended))
                    return false;
                keyHeld[(int)e.key] = false;
                keyReleased[(int)e.key] = true;
                return true;
            case InputEventKind.Wheel:
                wheelDelta += e.position;
                return true;
            case InputEventKind.Text:
                typed.Append(e.text);
                return true;
            case InputEventKind.PenProximity:
                penPresent = e.value > 0;
                return true;
            case InputEventKind.PenPressure:
                penPressure = Math.Clamp(e.value, 0f, 1f);
                for (var i = 0; i < slots.Length; i++)
                    if (slots[i].Down && slots[i].source == PointerSource.Pen)
                        slots[i].pressure = penPressure;
                return true;
            case InputEventKind.FocusLost:
                return LetGoOfEverything();
        }
        return true;
    }

    static bool Press(PointerSource source, ulong id, Vector2 position, float pressure)
    {
        // A second down for a contact already listed counts as a move, so source and id stay
        // unique in the table.
        if (FindContact(source, id) >= 0)
        {
            Move(source, id, position, pressure);
            return true;
        }
        // A finger takes slot 0, or slot 1 when 0 is down. A pen or the left button can take just
        // slot 0; the right button and Space just slot 1, and that while slot 0 is down. Otherwise
        // the slot stays -1.
        var slot = -1;
        var primary = source is PointerSource.Finger or PointerSource.Pen or PointerSource.MouseLeft;
        var secondary = source is PointerSource.Finger or PointerSource.MouseRight or PointerSource.SpaceKey;
        if (primary && !slots[0].Down)
            slot = 0;
        else if (secondary && slots[0].Down && !slots[1].Down)
            slot = 1;
        // A slot that ended in this frame must show its end first, so a quick second tap waits a
        // frame. Nothing has been recorded yet, which makes the retry clean.
        if (slot >= 0 && slots[slot].changed)
            return false;

        // With the table full, the press is consumed without a trace, and its later release finds
        // no contact and is ignored.
        if (contactCount == MaxContacts)
            return true;
        contacts[contactCount++] = new Contact
        {
            source = source,
            id = id,
            slot = slot,
        };
        SetButton(source, true);
        if (source == PointerSource.Pen)
            pressure = penPressure = Math.Clamp(pressure, 0f, 1f);
        if (slot >= 0)
        {
            ref var s = ref slots[slot];
            s.phase = TouchPhase.Began;
            s.source = source;
            s.id = id;
            s.start = s.last = s.position = position;
            s.pressure = pressure;
            s.changed = true;
        }
        return true;
    }

    static void Move(PointerSource source, ulong id, Vector2 position, float pressure)
    {
        var c = FindContact(source, id);
        if (c < 0 || contacts[c].slot < 0)
            return;
        ref var s = ref slots[contacts[c].slot];
        s.position = position;
        s.pressure = source == PointerSource.Pen ? penPressure = Math.Clamp(pressure, 0f, 1f) : pressure;
    }

    static bool Release(PointerSource source, ulong id, Vector2 position, TouchPhase how)
    {
        var c = FindContact(source, id);
        if (c < 0)
            return true;
        var slot = contacts[c].slot;
        // Ending slot 0 also ends slot 1, so a held slot 1 that began in this frame delays the
        // release too.
        if (slot == 0 && (slots[0].changed || (slots[1].Down && slots[1].changed)))
            return false;
        if (slot == 1 && slots[1].changed)
            return false;

        // The last contact moves into the gap, so c no longer names this contact from here on; the
        // slot was copied out beforehand.
        contacts[c] = contacts[--contactCount];
        SetButton(source, false);
        // Buttons are updated even without a slot, and such a release does not wait: a quick right
        // click with slot 0 empty can show pressed and released in one frame.
        if (slot < 0)
            return true;
        End(slot, how, how == TouchPhase.Ended ? position : slots[slot].position);
        // The second touch only counts while the first is held; its finger stays down without a slot.
        if (slot == 0 && slots[1].Down)
        {
            End(1, how, slots[1].position);
            // Detaching the contact lets its own release pass later without ending slot 1, which a
            // new contact may hold by then.
            for (var i = 0; i < contactCount; i++)
                if (contacts[i].slot == 1)
                    contacts[i].slot = -1;
        }
        return true;
    }

    static void End(int slot, TouchPhase how, Vector2 position)
    {
        ref var s = ref slots[slot];
        s.phase = how;
        s.position = position;
        s.changed = true;
    }

    static bool LetGoOfEverything()
    {
        // Both slots must be free to change before anything is let go; otherwise a touch that just
        // began would be cancelled before the game saw it.
        if (slots[0].changed || slots[1].changed)
            return false;
        for (var i = 0; i < slots.Length; i++)
            if (slots[i].Down)
                End(i, TouchPhase.Cancelled, slots[i].position);
        // The buttons are found through the contacts, so this loop has to come before the count is
        // zeroed. Releases that arrive afterwards find no contact and do nothing.
        for (var i = 0; i < contactCount; i++)
            SetButton(contacts[i].source, false);
        contactCount = 0;
        for (var k = 0; k < keyHeld.Length; k++)
            if (keyHeld[k])
            {
                keyHeld[k] = false;
                keyReleased[k] = true;
            }
        penPresent = false;
        return true;
    }

    /// <summary>
    /// Moves the touches held by the left button, right button or Space to the cursor. A left and a
    /// right touch held together therefore share one position once the mouse moves.
    /// </summary>
    static void FollowMouse()
    {
        for (var i = 0; i < contactCount; i++)
        {
            var c = contacts[i];
            if (c.slot >= 0 && c.source is PointerSource.MouseLeft or PointerSource.MouseRight or PointerSource.SpaceKey)
                slots[c.slot].position = mousePosition;
        }
    }

    static bool IsMouse(PointerSource s) => s is PointerSource.MouseLeft or PointerSource.MouseRight or PointerSource.MouseMiddle;

    static int FindContact(PointerSource source, ulong id)
    {
        for (var i = 0; i < contactCount; i++)
            if (contacts[i].source == source && contacts[i].id == id)
                return i;
        return -1;
    }

    static void SetButton(PointerSource source, bool down)
    {
        var b = source switch
        {
            PointerSource.MouseLeft => 0,
            PointerSource.MouseRight => 1,
            PointerSource.MouseMiddle => 2,
            _ => -1,
        };
        // Fingers, pens and Space have no button state.
        if (b < 0)
            return;
        buttonHeld[b] = down;
        if (down)
            buttonPressed[b] = true;
        else
            buttonReleased[b] = true;
    }

    /// <summary>Forgets all input, queued and held, and the known devices.</summary>
    public static void Reset()
    {
        queue.Clear();
        // Touches vanish at once, without the Cancelled phase or the release flags that a loss of
        // focus produces.
        Array.Clear(slots);
        contactCount = 0;
        Array.Clear(keyHeld);
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        Array.Clear(buttonHeld);
        Array.Clear(buttonPressed);
        Array.Clear(buttonReleased);
        typed.Clear();
        inputString = "";
        wheelDelta = Vector2.Zero;
        mousePosition = Vector2.Zero;
        penPresent = false;
        penPressure = 0;
        deviceList.Clear();
    }
}
