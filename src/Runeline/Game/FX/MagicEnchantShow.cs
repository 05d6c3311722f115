using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The short show of a cast magic: while the world is frozen, one glint flies from the caster's point to
/// each target the magic touches. It runs on unscaled frame time as the solo of its magic.
/// </summary>
public sealed class MagicEnchantShow : Component, IUpdateSolo
{
    /// <summary>Unscaled seconds before the flights start.</summary>
    public float startDelay = 0.2f;

    /// <summary>Unscaled seconds of every flight.</summary>
    public float showDuration = 0.5f;

    public MoveFx? moveFxBase;

    /// <summary>Where every flight starts, in world units.</summary>
    public Vector2 sourcePosition;

    [NonSerialized]
    public bool hasFirstUpdate;

    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public readonly List<FxRef<MoveFx>> currentMoveFxs = new();

    [NonSerialized]
    public List<Vector2> currentMoveFxTargets = new();

    public MagicEnchantShow NewShow(List<Vector2> targetPoses)
    {
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.EtcRoot);
        copy.currentMoveFxTargets = targetPoses;
        return copy;
    }

    public void SetTargetPoses(List<Vector2> targetPoses) => currentMoveFxTargets = targetPoses;

    // Also what a start would do; the engine's own start hook is left alone, as it may come after the first solo frame.
    public void SoloStart()
    {
        passTime = 0;
        hasFirstUpdate = false;
    }

    public void SoloUpdate(float deltaTime) => OnUpdate(deltaTime);

    public void OnUpdate(float deltaTime)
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
        // A flight that has gone back to its pool may already fly for someone else.
        for (var i = 0; i < currentMoveFxs.Count; i++)
            currentMoveFxs[i].Fx?.OnUpdate(deltaTime);
    }

    public bool IsSoloFinish() => passTime > showDuration + startDelay;

    public bool CanDrawSync() => true;

    public void SoloFinish() => OnFinish();

    /// <summary>Every flight still on its way arrives at once; then the show is removed.</summary>
    public void OnFinish()
    {
        for (var i = 0; i < currentMoveFxs.Count; i++)
            currentMoveFxs[i].Fx?.OnFinish();
        currentMoveFxs.Clear();
        SceneObject.Destroy(SceneObject);
    }
}
