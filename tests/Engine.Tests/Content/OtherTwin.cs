namespace Engine.Tests.Content.Other;

/// <summary>A class that shares its short name with another, as two assemblies' classes may.</summary>
public sealed class Twin
{
    public float weight;
}
