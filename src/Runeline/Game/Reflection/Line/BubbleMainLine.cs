using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A round shield around a point that shrinks as its time runs out.</summary>
public class BubbleMainLine : MainLine
{
    public const string IMPOSSIBLE_SHIELD_ACHIEVEMENT_KEY = "ach_imposhield_name";

    /// <summary>Life of the shield in seconds.</summary>
    public float duration;

    /// <summary>Radius left at the end of the life, in grid units.</summary>
    public float radiusBase;

    /// <summary>Radius added per second of remaining life, in grid units.</summary>
    public float radiusPreSecond;

    /// <summary>The shield's look, attached to it while it stands.</summary>
    public AttachFx? attachFx;

    [NonSerialized]
    public AttachFx? currentAttachFx;

    /// <summary>Shown when the shield ends on its own.</summary>
    public PositionFx? disappearFx;

    /// <summary>Shown when the shield is broken with a speed.</summary>
    public PositionFx? destroyFx;

    /// <summary>Share of the breaking speed given to the break effect.</summary>
    public float destroyFxInheritSpeed;

    /// <summary>Ageing rate right after a reflection.</summary>
    public float boostPassTimeAfterBlock;

    /// <summary>Seconds for which that rate applies after a reflection.</summary>
    public float boostPassTimeDuration;

    /// <summary>Extra ageing for each other line with the same identify string.</summary>
    public float boostPassTimePreObj;

    /// <summary>Seconds of life used.</summary>
    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public Vector2 center;

    /// <summary>The sides of the polygon that stands for the circle.</summary>
    [NonSerialized]
    public readonly List<MainLineSegment> segments = new();

    [NonSerialized]
    public readonly List<SimpleEdge> simpleEdges = new();

    /// <summary>Game time of the last polygon update; none before the first, so a shield made at game time 0 has its sides at once.</summary>
    [NonSerialized]
    public float lastUpdateEdgeTime = float.NegativeInfinity;

    /// <summary>Game time of the last reflection; none before the first, so a new shield ages at the plain rate.</summary>
    [NonSerialized]
    public float lastBlockTime = float.NegativeInfinity;

    [NonSerialized]
    public bool completeDestroy;

    /// <summary>The radius now, in world units: what is left at the end plus what the remaining life adds.</summary>
    public float Radius => (radiusBase + radiusPreSecond * MathF.Max(duration - passTime, 0)) * ReflectionBrick.SIZE_UNIT;

    public override List<MainLineSegment> LineSegments
    {
        get
        {
            TryUpdateEdges();
            return segments;
        }
    }

    public override Vector2 Center => center;

    public void SetCenter(Vector2 point)
    {
        center = point;
        Transform.Position = new Vector3(point.X, point.Y, 0);
    }

    public void SetDuration(float seconds) => duration = seconds;

    // A shield reflects from both sides.
    public override List<SimpleEdge> GeneralSimpleEdges(Vector2 direction)
    {
        TryUpdateEdges();
        simpleEdges.Clear();
        for (var i = 0; i < segments.Count; i++)
            simpleEdges.Add(segments[i].GenerateSimpleEdge());
        return simpleEdges;
    }

    /// <summary>Lays the polygon through the shared ring's points at the current radius, at most once per game time.</summary>
    void TryUpdateEdges()
    {
        var gameTime = MainGameUpdater.Instance.GameTime;
        if (!(gameTime > lastUpdateEdgeTime))
            return;
        lastUpdateEdgeTime = gameTime;
        var ring = GameManager.Instance?.GeneralResourceManager.GetBaseCirclePoints();
        if (ring == null || ring.Count == 0)
            return;
        while (segments.Count < ring.Count)
            segments.Add(new MainLineSegment(this));
        var r = Radius;
        var previous = center + r * ring[^1];
        for (var i = 0; i < ring.Count; i++)
        {
            var next = center + r * ring[i];
            segments[i].SetEndPoints(previous, next);
            previous = next;
        }
    }

    public override void OnNew()
    {
        base.OnNew();
        currentAttachFx = attachFx?.NewAttach(Transform);
    }

    public override void OnReflection(ReflectionBall ball, Vector2 collisionPoint)
    {
        base.OnReflection(ball, collisionPoint);
        lastBlockTime = MainGameUpdater.Instance.GameTime;
        (currentAttachFx as AdditionEventAttachFx)?.AdditionEventTrigger();
    }

    public override void OnPassTime(float deltaTime)
    {
        var game = GameManager.Instance;
        var gameTime = MainGameUpdater.Instance.GameTime;
        var rate = gameTime < lastBlockTime + boostPassTimeDuration ? boostPassTimeAfterBlock : 1f;
        if (identifyString.Length > 0 && game != null)
        {
            var n = game.LineManager.GetMainLineCount(identifyString);
            game.AchievementManager?.UpdateAchievementValue(IMPOSSIBLE_SHIELD_ACHIEVEMENT_KEY, n);
            rate *= boostPassTimePreObj * (n - 1) + 1;
        }
        passTime += rate * deltaTime;
        currentAttachFx?.SetFxScale(Radius);
        if (passTime > duration)
            DestroyThisLine(Vector2.Zero);
    }

    /// <summary>Uses up the given share of the remaining life at once.</summary>
    public override void CostDurationRate(float rate) => passTime += (duration - passTime) * rate;

    public override void DestroyThisLine(Vector2 speed)
    {
        base.DestroyThisLine(speed);
        if (completeDestroy)
            return;
        completeDestroy = true;
        // Broken with a speed, the shield bursts along it; run out, it fades where it stood.
        if (speed != Vector2.Zero)
            destroyFx?.NewFx(center).SetSpeed(speed * destroyFxInheritSpeed).SetScale(Radius);
        else
            disappearFx?.NewFx(center).SetScale(Radius);
        GameManager.Instance?.LineManager.RemoveMainLine(this);
        Engine.SceneObject.Destroy(SceneObject);
    }
}
