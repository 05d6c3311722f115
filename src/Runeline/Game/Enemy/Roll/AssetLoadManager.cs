using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// The process-wide front to loading enemies: preloads the default enemy and everything labelled "common"
/// at start-up, and holds every other enemy load back until those are in.
/// </summary>
public sealed class AssetLoadManager : Component, IContentChecked
{
    public const string COMMON_LABEL = "common";

    static AssetLoadManager? instance;

    /// <summary>Address of the enemy template preloaded at start-up.</summary>
    public string defaultLoadEnemy = "";

    [NonSerialized]
    public bool defaultEnemyLoaded;

    [NonSerialized]
    public bool commonLoaded;

    public static AssetLoadManager? Instance => instance != null && instance.Exists() ? instance : null;

    internal static void ResetInstance() => instance = null;

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void Init()
    {
        Content.LoadAsync<Enemy>(
            defaultLoadEnemy,
            _ =>
            {
                defaultEnemyLoaded = true;
                Content.LoadLabelAsync<object>(COMMON_LABEL, _ => commonLoaded = true, OnCommonDone);
            }
        );
    }

    // Without a single common asset no enemy would ever load and the battle would wait for ever; say so
    // and let enemies load anyway.
    void OnCommonDone()
    {
        if (commonLoaded)
            return;
        Log.Error($"no asset labelled '{COMMON_LABEL}' was delivered; enemies load without it");
        commonLoaded = true;
    }

    /// <summary>Loads one enemy template once the preloads allow; <paramref name="completion"/> gets the load.</summary>
    public void LoadEnemy(string address, Action<ContentHandle>? completion) => StartRoutine(LoadRoutine(address, completion));

    IEnumerator LoadRoutine(string address, Action<ContentHandle>? completion)
    {
        while (!defaultEnemyLoaded)
            yield return Wait.NextFrame;
        if (address != defaultLoadEnemy)
            while (!commonLoaded)
                yield return Wait.NextFrame;
        LoadNow(address, completion);
    }

    /// <summary>Loads through the instance, or straight away when the scene has none (a scene made in code).</summary>
    public static void Load(string address, Action<ContentHandle>? completion)
    {
        if (Instance is { } manager)
            manager.LoadEnemy(address, completion);
        else
            LoadNow(address, completion);
    }

    static void LoadNow(string address, Action<ContentHandle>? completion)
    {
        ContentHandle? handle = null;
        handle = Content.LoadAsync<Enemy>(address, _ => completion?.Invoke(handle!));
    }

    public void CheckContent(ContentCheck check)
    {
        if (!check.HasAddress(defaultLoadEnemy))
            check.Error($"defaultLoadEnemy: no enemy template at '{defaultLoadEnemy}'; no enemy would ever load");
    }
}
