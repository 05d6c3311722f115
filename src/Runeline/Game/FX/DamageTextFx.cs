using Engine;

namespace Runeline;

/// <summary>A pooled damage number that rises from a hit brick.</summary>
public sealed class DamageTextFx : Component { }
