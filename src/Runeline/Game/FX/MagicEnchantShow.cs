using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The short show of a cast magic while the field is frozen: after a delay it flies one effect from a fixed
/// point to each of the magic's targets, for the show's duration.
/// </summary>
public class MagicEnchantShow : Component, IUpdateSolo
{
    /// <summary>Seconds before the flights leave.</summary>
    public float startDelay;

    /// <summary>Seconds the flights take.</summary>
    public float showDuration;
    public MoveFx? moveFxBase;

    /// <summary>Where every flight starts, in world units.</summary>
    public Vector2 sourcePosition;

    [NonSerialized]
    public bool hasFirstUpdate;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public readonly List<MoveFx> currentMoveFxs = new();

    [NonSerialized]
    public List<Vector2> currentMoveFxTargets = new();

    /// <summary>A copy of this template under the miscellaneous root, aimed at <paramref name="targetPoses"/>.</summary>
    public MagicEnchantShow NewShow(List<Vector2> targetPoses)
    {
        var show = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.EtcRoot);
        show.currentMoveFxTargets = targetPoses;
        return show;
    }

    public void SetTargetPoses(List<Vector2> targetPoses) => currentMoveFxTargets = targetPoses;

    public void SoloStart()
    {
        passTime = 0;
        hasFirstUpdate = false;
    }

    public void SoloUpdate(float deltaTime)
    {
        passTime += deltaTime;
        if (passTime <= startDelay)
            return;
        if (!hasFirstUpdate)
        {
            hasFirstUpdate = true;
            currentMoveFxs.Clear();
            if (moveFxBase != null)
                for (var i = 0; i < currentMoveFxTargets.Count; i++)
                    currentMoveFxs.Add(moveFxBase.NewFx(sourcePosition, currentMoveFxTargets[i]).SetMoveTime(showDuration));
        }
        for (var i = 0; i < currentMoveFxs.Count; i++)
            currentMoveFxs[i].OnUpdate(deltaTime);
    }

    public bool IsSoloFinish() => passTime > showDuration + startDelay;

    public bool CanDrawSync() => true;

    /// <summary>Every flight still under way arrives at once, and the show goes.</summary>
    public void SoloFinish()
    {
        for (var i = 0; i < currentMoveFxs.Count; i++)
            currentMoveFxs[i].OnFinish();
        currentMoveFxs.Clear();
        SceneObject.Destroy(SceneObject);
    }
}
