namespace Runeline;

/// <summary>One stack of an effect on a brick.</summary>
public sealed class BrickEffectAttribute { }
