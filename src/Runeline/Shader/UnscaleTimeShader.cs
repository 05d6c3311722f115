using Engine;

namespace Runeline;

/// <summary>
/// Marks an interface object whose shader animates on unscaled time, so it keeps moving in a pause. The
/// frame loop publishes that time to every shader; the marker itself does nothing.
/// </summary>
public sealed class UnscaleTimeShader : Component { }
