using Engine;

namespace Runeline;

/// <summary>A frozen position with a speed copied from a ball, which ball effects snap to.</summary>
public sealed class SnapTransform : Component { }
