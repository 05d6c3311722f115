using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A magic the player casts with energy; its trigger effects stop once it no longer works.</summary>
public abstract class Magic : StringProcesserMono { }
