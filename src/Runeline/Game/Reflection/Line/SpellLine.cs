namespace Runeline.Game.Reflection;

/// <summary>A line the player drew on the field, made of segments that reflect balls.</summary>
public class SpellLine
{
    /// <summary>Set once the line is destroyed; its edges stop reflecting.</summary>
    public bool hasDestroy;
}
