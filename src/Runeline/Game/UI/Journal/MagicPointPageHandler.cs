using Engine;

namespace Runeline;

/// <summary>Marks the root object of a journal page.</summary>
public sealed class MagicPointPageHandler : Component { }
