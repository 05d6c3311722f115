namespace Runeline;

/// <summary>The kinds of environment a run passes through; saves keep them as these integers.</summary>
public enum EnviType
{
    All = 0,
    Forest = 1,
    Underground = 2,
    Desert = 3,
    Volcano = 4,
    Mushroom = 5,
    Crystal = 6,
    DemoEnd = 7,
    Home = 99,
    System = 100,
}
