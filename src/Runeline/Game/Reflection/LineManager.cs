using System.Numerics;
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

    /// <summary>Registers a wall or magic line; a line already known is not added twice.</summary>
    public void AddLine(IReflectionLineSegment line)
    {
        if (borderLines.Contains(line))
            return;
        borderLines.Add(line);
        if (line is MagicReflectioLine magic)
            magicLines.Add(magic);
    }

    public void RemoveLine(IReflectionLineSegment line)
    {
        borderLines.Remove(line);
        if (line is MagicReflectioLine magic)
            magicLines.Remove(magic);
    }

    /// <summary>Registers a main line by its faction; a general line is only counted, never aged or offered.</summary>
    public void AddMainLine(MainLine line)
    {
        allMainLines.UniqueAdd(line);
        if (line.LineFaction == ReflectionFaction.Witch)
            witchLines.UniqueAdd(line);
        else if (line.LineFaction == ReflectionFaction.Enemy)
            enemyLines.UniqueAdd(line);
        UpdateMainLineCount(line.IdentifyString);
    }

    /// <summary>Queues a line for removal at the end of the pass, so that no list changes while it is walked.</summary>
    public void RemoveMainLine(MainLine line) => removedLines.Add(line);

    public void DoRemoveMainLine()
    {
        for (var i = 0; i < removedLines.Count; i++)
        {
            var line = removedLines[i];
            allMainLines.Remove(line);
            enemyLines.Remove(line);
            witchLines.Remove(line);
            UpdateMainLineCount(line.IdentifyString);
        }
        removedLines.Clear();
    }

    /// <summary>How many main lines carry <paramref name="identify"/>.</summary>
    public int GetMainLineCount(string identify) => lineCountDict.TryGetValue(identify, out var count) ? count : 0;

    public void UpdateMainLineCount(string identify)
    {
        var count = 0;
        for (var i = 0; i < allMainLines.Count; i++)
            if (allMainLines[i].IdentifyCheck(identify))
                count++;
        lineCountDict[identify] = count;
    }

    /// <summary>The edges of the enemy's lines for a move along <paramref name="dir"/>; the same list as the witch's, refilled by each call.</summary>
    public List<SimpleEdge> GeneratePossibleEnemyEdge(Vector2 dir) => CollectEdges(enemyLines, dir);

    public List<SimpleEdge> GeneratePossibleWitchEdge(Vector2 dir) => CollectEdges(witchLines, dir);

    List<SimpleEdge> CollectEdges(List<MainLine> lines, Vector2 dir)
    {
        result.Clear();
        for (var i = 0; i < lines.Count; i++)
            result.AddRange(lines[i].GeneralSimpleEdges(dir));
        return result;
    }

    /// <summary>The segments of every main line, general ones included; the list is reused.</summary>
    public List<MainLineSegment> GetAllLineSegments()
    {
        lineSegmentsTemp.Clear();
        for (var i = 0; i < allMainLines.Count; i++)
            lineSegmentsTemp.AddRange(allMainLines[i].LineSegments);
        return lineSegmentsTemp;
    }

    /// <summary>Ends every enemy, witch and magic line, flinging main lines away from <paramref name="clearCenter"/>.</summary>
    public void ClearAllLine(Vector2 clearCenter)
    {
        for (var i = 0; i < enemyLines.Count; i++)
            enemyLines[i].DestroyThisLine(enemyLines[i].Center - clearCenter);
        for (var i = 0; i < witchLines.Count; i++)
            witchLines[i].DestroyThisLine(witchLines[i].Center - clearCenter);
        for (var i = 0; i < magicLines.Count; i++)
            magicLines[i].DestroyThisLine();
        DoRemoveMainLine();
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        for (var i = 0; i < enemyLines.Count; i++)
            enemyLines[i].OnPassTime(deltaTime);
        for (var i = 0; i < witchLines.Count; i++)
            witchLines[i].OnPassTime(deltaTime);
        for (var i = 0; i < magicLines.Count; i++)
            magicLines[i].OnPassTime(deltaTime);
        DoRemoveMainLine();
    }
}
