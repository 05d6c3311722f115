namespace Runeline;

/// <summary>
/// Keeps, for every effect and sound template, a pool of idle instances: hands them out, takes them back,
/// fills pools ahead of time a few instances per frame, and drops the idle instances of templates that
/// were not used since the last clean-up.
/// </summary>
public sealed class ObjPoolManager : ManagerBase
{
    /// <summary>Preloaded in every scene and kept through every clean-up.</summary>
    public List<PreloadPoolObjSetting> defaultPreloadObjs = new();

    /// <summary>The per-frame preload budget: at most this many instances plus one are made in a frame.</summary>
    public int preloadCountPreFrame = 2;

    readonly Dictionary<IPoolableObject, List<IPoolableObject>> objPools = new(ReferenceEqualityComparer.Instance);

    // Every template handed out since the last clean-up; only membership is ever asked, so a set keeps
    // hand-outs free of allocation however many there are in a battle.
    readonly HashSet<IPoolableObject> usedObj = new(ReferenceEqualityComparer.Instance);
    readonly List<PreloadPoolObjSetting> preloadList = new();
    readonly List<PreloadPoolObjSetting> preloadClearList = new();

    public IReadOnlyList<PreloadPoolObjSetting> PreloadList => preloadList;

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        preloadList.Clear();
        preloadList.AddRange(defaultPreloadObjs);
    }

    /// <summary>The idle instances of a template (none when it has no pool yet).</summary>
    public int IdleCount(IPoolableObject template) => objPools.TryGetValue(template, out var pool) ? pool.Count : 0;

    /// <summary>The idle instances of every template together.</summary>
    public int IdleTotal()
    {
        var total = 0;
        foreach (var pool in objPools.Values)
            total += pool.Count;
        return total;
    }

    /// <summary>
    /// Starts preloading for the coming enemy: the defaults, the runes of the left spell, then of the right
    /// spell, then the current enemy species' settings.
    /// </summary>
    public void PreloadPoolObjs()
    {
        preloadList.Clear();
        preloadList.AddRange(defaultPreloadObjs);
        var upgrades = GameManager.Instance?.UpgradeManager;
        if (upgrades?.LeftSpellArtifact != null)
            preloadList.AddRange(upgrades.LeftSpellArtifact.GetPreloadList());
        if (upgrades?.RightSpellArtifact != null)
            preloadList.AddRange(upgrades.RightSpellArtifact.GetPreloadList());
        var species = GameManager.Instance?.EnemyManager.currentEnemy?.sourceSpecies;
        if (species != null)
            preloadList.AddRange(species.preloadObjs);
    }

    List<IPoolableObject> PoolOf(IPoolableObject template)
    {
        if (!objPools.TryGetValue(template, out var pool))
        {
            pool = new List<IPoolableObject>();
            objPools.Add(template, pool);
        }
        return pool;
    }

    /// <summary>Hands out the oldest returned instance of the template, or a new one.</summary>
    public IPoolableObject GetPoolObject(IPoolableObject newObj)
    {
        var pool = PoolOf(newObj);
        IPoolableObject instance;
        if (pool.Count > 0)
        {
            instance = pool[0];
            pool.RemoveAt(0);
        }
        else
            instance = newObj.NewObject();
        instance.ToDefaultRoot();
        instance.OnGetObj();
        usedObj.Add(newObj);
        return instance;
    }

    public void ReturnPool(IPoolableObject returnedObj)
    {
        returnedObj.OnReturnPool();
        returnedObj.ToPreloadRoot();
        PoolOf(returnedObj.OriginTemplate).Add(returnedObj);
    }

    /// <summary>Destroys the idle instances of every template not handed out since the last clean-up.</summary>
    public void CheckAndClearNoUse()
    {
        foreach (var setting in defaultPreloadObjs)
            usedObj.Add(setting.GetPreloadData().preloadObj);
        foreach (var (template, pool) in objPools)
        {
            if (usedObj.Contains(template))
                continue;
            foreach (var idle in pool)
                idle.DestroyInstance();
            pool.Clear();
        }
        usedObj.Clear();
    }

    protected override void Update() => PreloadStep();

    // Every setting that is not yet full gets at most one new instance per frame; a setting leaves the
    // list only in a frame in which it is visited and found full.
    void PreloadStep()
    {
        if (preloadList.Count == 0)
            return;
        preloadClearList.Clear();
        var made = 0;
        for (var i = 0; i < preloadList.Count; i++)
        {
            var setting = preloadList[i];
            var data = setting.GetPreloadData();
            var pool = PoolOf(data.preloadObj);
            if (pool.Count < data.preloadCount)
            {
                pool.Add(data.preloadObj.NewObject());
                made++;
            }
            else
                preloadClearList.Add(setting);
            if (made > preloadCountPreFrame)
                break;
        }
        foreach (var full in preloadClearList)
            preloadList.Remove(full);
        preloadClearList.Clear();
    }
}
