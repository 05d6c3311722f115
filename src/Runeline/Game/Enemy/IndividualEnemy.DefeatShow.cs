using System.Collections;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

// The defeat show: the bricks crumble in sixteen waves, the cores burst one after another with the last
// damaged core last, and once every core has finished falling the defeat pays out. Waits are scaled
// seconds of the frame clock, so a pause stops the show and the world's time scale changes its pace.
public partial class IndividualEnemy
{
    public const float DESTROY_ANI_INTERVAL = 0.2f;
    public const float DESTROY_ANI_SINGAL_RATE = 0.06f;
    public const float DESTROY_ANI_START_DELAY = 0.5f;
    public const float DESTROY_ANI_CORE_DELAY = 0.15f;
    public const float DESTROY_FINAL_DELAY = 2f;
    public const int DESTROY_ANI_TIMES = 16;

    /// <summary>The outline entry that fades the outline out.</summary>
    public const int OUTLINE_EXIT_FX_INDEX = 1;

    /// <summary>The bonus resource the last core's burst gives the player.</summary>
    public const float DEFEAT_MANA = 1000f;

    [NonSerialized]
    readonly List<CoreReflectionBrick> chestCoreList = new();

    [NonSerialized]
    readonly List<ReflectionBrick> destroyTargets = new();

    public override void DestoryEnemy(Action? onCoresGone, Action? onFinished)
    {
        hasDefeat = true;
        DisableAllBricks();
        StartRoutine(DestroyShow(onCoresGone, onFinished));
    }

    IEnumerator DestroyShow(Action? onCoresGone, Action? onFinished)
    {
        yield return Wait.Seconds(DESTROY_ANI_START_DELAY);
        yield return BrickWaves();
        yield return CoreBursts();
        yield return Wait.NextFrame;
        while (!AllCoresComplete())
            yield return Wait.NextFrame;
        GainMagicPointByDefeate();
        StartOutlineFx(OUTLINE_EXIT_FX_INDEX);
        onCoresGone?.Invoke();
        yield return Wait.Seconds(DESTROY_FINAL_DELAY);
        onFinished?.Invoke();
    }

    bool AllCoresComplete()
    {
        for (var i = 0; i < coreBricks.Count; i++)
            if (!coreBricks[i].HasCompleteDestroy)
                return false;
        return true;
    }

    /// <summary>Every brick but the cores falls: a fixed share of them in each of sixteen waves, the rest at the end.</summary>
    public IEnumerator BrickWaves()
    {
        destroyTargets.Clear();
        destroyTargets.AddRange(bricks);
        for (var i = 0; i < coreBricks.Count; i++)
            destroyTargets.Remove(coreBricks[i]);
        var perWave = (int)(destroyTargets.Count * DESTROY_ANI_SINGAL_RATE);
        yield return Wait.Seconds(DESTROY_ANI_INTERVAL);
        for (var wave = 0; wave < DESTROY_ANI_TIMES; wave++)
        {
            for (var n = 0; n < perWave && destroyTargets.Count > 0; n++)
            {
                var pick = EngineRandom.Range(0, destroyTargets.Count);
                var brick = destroyTargets[pick];
                destroyTargets.RemoveAt(pick);
                brick.ForceDestroyBrick();
            }
            yield return Wait.Seconds(DESTROY_ANI_INTERVAL);
        }
        for (var i = 0; i < destroyTargets.Count; i++)
            destroyTargets[i].ForceDestroyBrick();
        destroyTargets.Clear();
    }

    /// <summary>
    /// The cores burst in random order, the last damaged one last, and its burst pays the defeat's bonus
    /// resource. That core is read once, here: every
    /// core that completes its fall becomes the last damaged one, so reading it again later could skip
    /// the real last core and leave the show waiting for a core that never falls.
    /// </summary>
    public IEnumerator CoreBursts()
    {
        var last = lastDamagedCore;
        if (last == null && coreBricks.Count > 0)
            last = coreBricks[0];
        GenerateDestroyCoreList(last);
        var next = RandomRemainCore();
        yield return Wait.Seconds(DESTROY_ANI_CORE_DELAY);
        while (next != null)
        {
            next.ForceDestroyBrick();
            next = RandomRemainCore();
            yield return Wait.Seconds(DESTROY_ANI_CORE_DELAY);
        }
        if (last == null)
            yield break;
        last.RegisterOnDestroy(PayDefeatMana);
        last.ForceDestroyBrick();
    }

    static void PayDefeatMana(ReflectionBrick core) =>
        GameManager.Instance?.GeneralResourceManager.GainChangeResourceShared(DEFEAT_MANA, core.Center, ChangeResourceType.Bonus);

    /// <summary>The cores still to burst, in order, without the one kept for last.</summary>
    void GenerateDestroyCoreList(CoreReflectionBrick? keptForLast)
    {
        chestCoreList.Clear();
        for (var i = 0; i < coreBricks.Count; i++)
            if (!coreBricks[i].HasCompleteDestroy && coreBricks[i] != keptForLast)
                chestCoreList.Add(coreBricks[i]);
    }

    /// <summary>Takes a random core out of the cores still to burst; none when they are all gone.</summary>
    public CoreReflectionBrick? RandomRemainCore()
    {
        if (chestCoreList.Count == 0)
            return null;
        var pick = EngineRandom.Range(0, chestCoreList.Count);
        var core = chestCoreList[pick];
        chestCoreList.RemoveAt(pick);
        return core;
    }

    /// <summary>Destroys every core at once.</summary>
    public void DestroyAllCore()
    {
        for (var i = 0; i < coreBricks.Count; i++)
            coreBricks[i].ForceDestroyBrick();
    }
}
