/*
 * Serves two separate jobs through one registered instance. The drawing methods build on Marker
 * and Line, which clone the template objects under EtcRoot and record each clone until Clear
 * destroys them. The Set...UnlockMode methods store a forced answer, which the static override
 * properties read through Instance. OnStart registers the component and OnDestroy removes it, so
 * outside that span the overrides answer null.
 */
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A developer's aid that draws markers, lines, arrows and trails into the field and can make every
/// achievement, rune or monster count as unlocked or locked while it looks at the screens. The shipped
/// scenes hold none, so in normal play every override is off.
/// </summary>
public sealed class DebugSystem : Component
{
    /// <summary>Depth of every debug drawing: in front of the field.</summary>
    public const float DEBUG_Z = -9f;

    [NonSerialized]
    static DebugSystem? instance;

    public SceneObject? debugObject;
    public LineRenderer? debugLineObject;

    /// <summary>
    /// Each clone made by Marker or Line; it grows with every drawing until Clear.
    /// </summary>
    [NonSerialized]
    readonly List<SceneObject> debugObjList = new();

    public bool debugEnableAchUnlockMode;
    public bool debugAchUnlock;
    public bool debugEnableRuneUnlockMode;
    public bool debugRuneUnlock;
    public bool debugEnableMonsterUnlockMode;
    public bool debugMonsterUnlock;

    /// <summary>
    /// Gives null for an instance that has been destroyed as well as for one never registered.
    /// </summary>
    public static DebugSystem? Instance => instance.Exists() ? instance : null;

    public bool DebugEnableAchUnlockMode => debugEnableAchUnlockMode;
    public bool DebugAchUnlock => debugAchUnlock;
    public bool DebugEnableRuneUnlockMode => debugEnableRuneUnlockMode;
    public bool DebugRuneUnlock => debugRuneUnlock;
    public bool DebugEnableMonsterUnlockMode => debugEnableMonsterUnlockMode;
    public bool DebugMonsterUnlock => debugMonsterUnlock;

    internal static void ResetInstance() => instance = null;

    /// <summary>The achievement override's answer, or null while it is off.</summary>
    public static bool? AchievementOverride => Instance is { debugEnableAchUnlockMode: true } d ? d.debugAchUnlock : null;

    /// <summary>
    /// Null means no override; false is a real answer that forces the locked state.
    /// </summary>
    public static bool? RuneOverride => Instance is { debugEnableRuneUnlockMode: true } d ? d.debugRuneUnlock : null;

    public static bool? MonsterOverride => Instance is { debugEnableMonsterUnlockMode: true } d ? d.debugMonsterUnlock : null;

    protected override void OnStart()
    {
        // A second live component removes its own object and leaves the first registered. A
        // destroyed one reads as null through Instance, so a newcomer can take its place.
        if (Instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnStart also comes through here and must not unregister the
        // first.
        if (instance == this)
            instance = null;
    }

    static Transform? EtcRoot => GameManager.Instance?.RootManager?.EtcRoot;

    SceneObject? Marker(Vector2 position, float scale = 1)
    {
        if (debugObject == null)
            return null;
        var marker = SceneObject.Instantiate(debugObject, new Vector3(position, DEBUG_Z), Quaternion.Identity, EtcRoot);
        // Multiplies the template's own scale, so 0.5 halves whatever size it was given.
        if (scale != 1)
            marker.Transform.LocalScale *= scale;
        debugObjList.Add(marker);
        return marker;
    }

    LineRenderer? Line(ReadOnlySpan<Vector3> points, Color? color)
    {
        if (debugLineObject == null)
            return null;
        var line = SceneObject.Instantiate(debugLineObject, EtcRoot);
        line.SetPositions(points);
        // A null colour keeps the template's own start and end colours.
        if (color is { } c)
        {
            line.startColor = c;
            line.endColor = c;
        }
        debugObjList.Add(line.SceneObject);
        return line;
    }

    public void DebugPosition(Vector2 position) => Marker(position);

    public void DebugLine(Vector2 a, Vector2 b) => Line([new Vector3(a, DEBUG_Z), new Vector3(b, DEBUG_Z)], null);

    /// <summary>
    /// Shows the direction as a point measured from the world origin: (3, 4) puts a full marker at
    /// (0, 0) and a half-sized one at (3, 4).
    /// </summary>
    public void DebugDirection(Vector2 direction)
    {
        Marker(Vector2.Zero);
        Marker(direction, 0.5f);
    }

    public void DebugArrow(Vector2 start, Vector2 end, Color color)
    {
        Line([new Vector3(start, DEBUG_Z), new Vector3(end, DEBUG_Z)], color);
        // Null without a marker template; the arrow is then only its line.
        var tip = Marker(end);
        if (tip != null && tip.GetComponent<Renderer>() is { } renderer)
            renderer.Material.SetColor("_Color", color);
    }

    public void DebugTrail(List<Vector2> points, Color color)
    {
        var path = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            path[i] = new Vector3(points[i], DEBUG_Z);
        Line(path, color);
    }

    public void Clear()
    {
        // A clone can be destroyed before this, for example along with its parent, and stays in
        // the list, so each is checked first.
        foreach (var o in debugObjList)
            if (o.Exists())
                SceneObject.Destroy(o);
        debugObjList.Clear();
    }

    public static void DebugTime(string head)
    {
        var now = DateTime.Now;
        // The parts aren't padded with zeros: seven milliseconds past 9:05:03 reads 9:5:3:7.
        Log.Error(head + ": " + now.Hour + ":" + now.Minute + ":" + now.Second + ":" + now.Millisecond);
    }

    public void SetAchUnlockMode(bool isUnlock)
    {
        Log.Error("Unlock All Achievement: " + isUnlock);
        // Passing false still switches the override on, with everything locked. Clearing this flag
        // is what ends it while the component lives.
        debugEnableAchUnlockMode = true;
        debugAchUnlock = isUnlock;
    }

    public void SetRuneUnlockMode(bool isUnlock)
    {
        Log.Error("Unlock All Rune: " + isUnlock);
        debugEnableRuneUnlockMode = true;
        debugRuneUnlock = isUnlock;
    }

    public void SetMonsterUnlockMode(bool isUnlock)
    {
        Log.Error("Unlock All Monster: " + isUnlock);
        debugEnableMonsterUnlockMode = true;
        debugMonsterUnlock = isUnlock;
    }
}
