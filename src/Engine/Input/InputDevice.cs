namespace Engine;

/// <summary>The kinds of device the player can play with.</summary>
public enum InputDeviceKind
{
    Mouse,
    Keyboard,
    Touchscreen,
    Pen,
}

/// <summary>A connected input device with the name the system gives it.</summary>
public readonly record struct InputDevice(InputDeviceKind kind, ulong id, string name);
