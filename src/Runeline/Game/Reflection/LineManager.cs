using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Registers walls, magic lines and main lines, ages them and offers their reflecting edges.</summary>
public sealed class LineManager : ManagerBase
{
    [NonSerialized]
    public readonly List<IReflectionLineSegment> borderLines = new();

    [NonSerialized]
    public readonly List<MagicReflectioLine> magicLines = new();

    [NonSerialized]
    public readonly List<MainLine> allMainLines = new();

    [NonSerialized]
    public readonly List<MainLine> enemyLines = new();

    [NonSerialized]
    public readonly List<MainLine> witchLines = new();

    /// <summary>Main lines queued for removal at the end of the pass.</summary>
    [NonSerialized]
    public readonly List<MainLine> removedLines = new();

    [NonSerialized]
    public readonly List<SimpleEdge> result = new();

    [NonSerialized]
    public readonly List<MainLineSegment> lineSegmentsTemp = new();

    /// <summary>How many main lines carry each identify string.</summary>
    [NonSerialized]
    public readonly Dictionary<string, int> lineCountDict = new();

    public List<IReflectionLineSegment> BorderLines => borderLines;

    public List<MainLine> EnemyLines => enemyLines;

    public List<MainLine> WitchLines => witchLines;
}
