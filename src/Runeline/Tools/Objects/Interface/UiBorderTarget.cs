using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Marks an element whose border belongs on another transform, such as the frame inside a padded button.</summary>
public sealed class UiBorderTarget : Component
{
    public Transform? borderTarget;

    public Transform? BorderTarget => borderTarget;
}
