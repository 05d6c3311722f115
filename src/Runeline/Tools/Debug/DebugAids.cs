using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Shows the frames per second, smoothed, from the wall clock.</summary>
public sealed class FpsDisplayer : Component
{
    public const string FPS_FORMAT = "FPS: {0}";

    public Text? fpsText;

    [NonSerialized]
    float deltaTime;

    [NonSerialized]
    long lastUpdate;

    protected override void Update()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastUpdate != 0)
        {
            var measured = (float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalSeconds;
            deltaTime += (measured - deltaTime) * 0.1f;
        }
        lastUpdate = now;
        if (fpsText != null && deltaTime > 0)
            fpsText.SetText(string.Format(FPS_FORMAT, (int)MathF.Ceiling(1f / deltaTime)));
    }
}

/// <summary>Shows one object of a list at a time, stepping on the scaled clock.</summary>
public sealed class ObjectSequenceShow : Component
{
    public List<SceneObject> sequenceObject = new();

    /// <summary>Seconds.</summary>
    public float switchInterval = 1;

    [NonSerialized]
    float nextObjectTime;

    [NonSerialized]
    int currentShowIndex;

    protected override void OnStart()
    {
        foreach (var o in sequenceObject)
            o?.SetActive(false);
        if (currentShowIndex < sequenceObject.Count)
            sequenceObject[currentShowIndex]?.SetActive(true);
        nextObjectTime = Time.time + switchInterval;
    }

    protected override void Update()
    {
        if (sequenceObject.Count == 0 || Time.time <= nextObjectTime)
            return;
        nextObjectTime = Time.time + switchInterval;
        var previous = currentShowIndex;
        currentShowIndex = (currentShowIndex + 1) % sequenceObject.Count;
        sequenceObject[previous]?.SetActive(false);
        sequenceObject[currentShowIndex]?.SetActive(true);
    }
}

/// <summary>Steps a moon material through its quarters, to look at the moon shader.</summary>
public sealed class MoonPhaseTest : Component
{
    public const string MOON_PHASE_STRING = "_Moon";

    public Renderer? mainRenderer;

    /// <summary>Seconds per full cycle.</summary>
    public float phasePeriod = 4;

    protected override void Update()
    {
        if (mainRenderer == null || phasePeriod <= 0)
            return;
        var cycle = Time.time / phasePeriod;
        var x = (cycle - MathF.Floor(cycle)) * 4 + 0.5f;
        var k = MathF.Round(x, MidpointRounding.ToEven);
        mainRenderer.Material.SetFloat(MOON_PHASE_STRING, k * 0.25f);
    }
}

/// <summary>Shows the phone layout variant of a screen and hides the desktop one.</summary>
public sealed class EditorSwitcher : Component
{
    public SceneObject? pcObj;
    public SceneObject? phoneObj;

    protected override void OnCreate()
    {
        pcObj?.SetActive(false);
        phoneObj?.SetActive(true);
    }
}

/// <summary>Names its object after how many children it has, to watch a pool grow.</summary>
public sealed class ShowChildrenNumber : Component
{
    [NonSerialized]
    string baseName = "";

    protected override void OnStart() => baseName = SceneObject.Name;

    protected override void Update() => SceneObject.Name = baseName + Transform.ChildCount;
}

/// <summary>Logs the name of the interface element under each left click.</summary>
public sealed class UiClickLogger : Component
{
    [NonSerialized]
    readonly List<PointerHit> hits = new();

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
            return;
        hits.Clear();
        PointerSystem.RaycastAll(Input.mousePosition, hits);
        if (hits.Count > 0)
            Log.Error("Clicked interface element: " + hits[0].graphic.SceneObject.Name);
    }
}

/// <summary>Runs the enemy's touch test under the mouse each frame, to step through it.</summary>
public sealed class CursorPosition : Component
{
    protected override void Update()
    {
        if (Camera.main == null)
            return;
        var world = Camera.main.ScreenToWorldPoint(new Vector3(Input.mousePosition, 0));
        GameManager.Instance?.EnemyManager?.CurrentEnemy?.IsTouch(new Vector2(world.X, world.Y), 0);
    }
}

/// <summary>Parses a table the way the language service does, to find a broken file.</summary>
public sealed class CsvDebuger : Component
{
    /// <summary>The table's text.</summary>
    public string file = "";

    public void ParserCsvToDict() => CsvParser.GenerateSimpleParserfFile(file, new LanguageTable());
}
