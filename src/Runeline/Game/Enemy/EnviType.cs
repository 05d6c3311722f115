namespace Runeline;

/// <summary>The kind of an environment; saved routes store it as its number.</summary>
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
