using Engine;

namespace Runeline;

/// <summary>
/// One environment's rolled enemies: the template addresses in fighting order and the boss, loaded one
/// after another so that the next enemy in order is the first to be ready.
/// </summary>
public sealed class EnviEnemyPredestine
{
    /// <summary>Regular enemy addresses in fighting order; an empty one marks a slot that could roll no species.</summary>
    public List<string> enemyAssetList;

    public string bossAsset;

    /// <summary>Loaded regular templates not yet taken, in order.</summary>
    public List<Enemy> enemyList = new();

    public Enemy? boss;

    public List<ContentHandle> enemyObjList = new();

    public ContentHandle? bossObj;

    bool released;

    public EnviEnemyPredestine(List<string> enemyAssetList, string bossAsset)
    {
        this.enemyAssetList = enemyAssetList;
        this.bossAsset = bossAsset;
    }

    /// <summary>The roll was given back; it loads nothing more.</summary>
    public bool IsReleased => released;

    /// <summary>The next enemy in order is loaded and waiting.</summary>
    public bool IsReady => enemyList.Count > 0 || boss != null;

    public Enemy? GetBoss() => boss;

    /// <summary>The template <see cref="NextEnemy"/> would take, left waiting.</summary>
    public Enemy? PeekEnemy() => enemyList.Count == 0 ? boss : enemyList[0];

    /// <summary>Takes the first waiting regular template; once they are used up, the boss, every time.</summary>
    public Enemy? NextEnemy()
    {
        if (enemyList.Count == 0)
            return boss;
        var next = enemyList[0];
        enemyList.RemoveAt(0);
        return next;
    }

    /// <summary>Loads the regular enemies from <paramref name="index"/> on, one at a time, then the boss.</summary>
    public void LoadEnemy(int index)
    {
        if (released)
            return;
        if (index < 0)
            index = 0;
        if (index >= enemyAssetList.Count)
        {
            LoadBoss();
            return;
        }
        var address = enemyAssetList[index];
        // A slot that rolled no species, or a template that will not load, is passed over so that the
        // rest of the environment still comes; the content check reports such data.
        if (address.Length == 0)
        {
            Log.Error($"enemy {index + 1} of this environment has no template to load");
            LoadEnemy(index + 1);
            return;
        }
        AssetLoadManager.Load(
            address,
            handle =>
            {
                if (released)
                {
                    Content.Release(handle);
                    return;
                }
                enemyObjList.Add(handle);
                if (handle.Result is Enemy enemy)
                    enemyList.Add(enemy);
                LoadEnemy(index + 1);
            }
        );
    }

    public void LoadBoss()
    {
        if (released)
            return;
        if (bossAsset.Length == 0)
        {
            Log.Error("this environment rolled no boss");
            return;
        }
        AssetLoadManager.Load(
            bossAsset,
            handle =>
            {
                if (released)
                {
                    Content.Release(handle);
                    return;
                }
                bossObj = handle;
                boss = handle.Result as Enemy;
            }
        );
    }

    /// <summary>Gives back every template this roll loaded; a load still on its way is given back when it arrives.</summary>
    public void ReleaseAssets()
    {
        released = true;
        for (var i = 0; i < enemyObjList.Count; i++)
            if (enemyObjList[i].IsValid)
                Content.Release(enemyObjList[i]);
        if (bossObj is { IsValid: true })
            Content.Release(bossObj);
    }
}
