using Engine;

namespace Runeline;

/// <summary>A pooled one-shot effect placed at a point, gone after a fixed life time.</summary>
public class PositionFx : Component { }
