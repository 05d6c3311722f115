namespace Runeline;

/// <summary>The kind of hit test: a touch going down, the hover of a held target, or its drop.</summary>
public enum UiCheckType
{
    TouchDown = 0,
    UiOver = 1,
    Interactive = 2,
}
