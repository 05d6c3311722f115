namespace Runeline.Game.Reflection;

/// <summary>A core whose own hit points absorb the damage of its whole group.</summary>
public class IndenpendentCoreBrick : CoreReflectionBrick { }
