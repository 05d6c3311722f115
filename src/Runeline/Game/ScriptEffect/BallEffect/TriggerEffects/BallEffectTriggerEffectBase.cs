using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A node of a trigger's effect tree: it shows the trigger's visuals, then reshapes the record for the
/// nodes under it or acts on the record's targets.
/// </summary>
public class BallEffectTriggerEffectBase : StringProcesserMono, IContentChecked
{
    /// <summary>Flies from the trigger centre to each active target brick.</summary>
    public MoveFx? chainFx;

    /// <summary>Placed at the trigger centre.</summary>
    public PositionFx? centerfFx;

    /// <summary>The centre effect faces the first target brick instead of the trigger velocity.</summary>
    public bool centerFxToFirstTargetBrick;

    /// <summary>Placed at each target brick.</summary>
    public PositionFx? positionFx;

    /// <summary>Placed at the trigger ball.</summary>
    public PositionFx? triggerBallPositionFx;

    /// <summary>Scale of the trigger-ball effect on balls that are not main balls.</summary>
    public float projectileTriggerFxScale = 1f;

    /// <summary>The per-brick effect shows on inactive bricks too.</summary>
    public bool alwaysPosFx;

    /// <summary>The per-brick effect is never shown from a trigger.</summary>
    public bool posFxOnlyOnDeltaTime;

    /// <summary>Seconds of game time between two per-brick effects on one brick; 0 or less means no limit.</summary>
    public float fxInterval;

    /// <summary>Blink played on every target brick while enabled.</summary>
    public BlinkEffectRequest targetBrickBlink;

    /// <summary>Placeholder this node fills in description texts; empty means none.</summary>
    public string processKey = "";

    // Per brick, the game time before which no new per-brick effect shows; entries live as long as the node.
    [NonSerialized]
    readonly Dictionary<ReflectionBrick, float> brickFxDict = new();

    public MoveFx? ChainFx => chainFx;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    /// <summary>Shows the trigger's visuals; every node runs this once before it passes the record on or acts.</summary>
    public virtual void OnTrigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = bricks.Count - 1; i >= 0; i--)
                if (!bricks[i].Exists())
                    bricks.RemoveAt(i);

        if (chainFx != null && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i].SceneObject.ActiveInHierarchy)
                    ShowChainFx(bricks[i], triggerProperty.triggerCenter);

        if (centerfFx != null)
        {
            var direction = triggerProperty.triggerSpeed;
            // With nothing to face, the centre effect keeps the trigger velocity.
            if (centerFxToFirstTargetBrick && bricks != null && bricks.Count > 0)
                direction = bricks[0].Center - triggerProperty.triggerCenter;
            centerfFx.NewFx(triggerProperty.triggerCenter).SetDirection(direction);
        }

        var ball = triggerProperty.triggerBall;
        if (triggerBallPositionFx != null && ball.Exists() && ball!.SceneObject.ActiveInHierarchy && ball.Enabled)
            triggerBallPositionFx.NewFx(ball.Position).SetDirection(ball.Speed).SetScale(ball.IsMainBall() ? 1f : projectileTriggerFxScale);

        if (positionFx != null && !posFxOnlyOnDeltaTime && triggerProperty.timeFactor > 0 && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                if (alwaysPosFx || bricks[i].SceneObject.ActiveInHierarchy)
                    ShowPositionFx(bricks[i], triggerProperty.triggerSpeed);

        if (targetBrickBlink.enable && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].Blink(targetBrickBlink);
    }

    public virtual void ShowChainFx(ReflectionBrick brick, Vector2 center) => chainFx?.NewFx(center, brick.Center);

    /// <summary>The per-brick effect, at most once per <see cref="fxInterval"/> on each brick.</summary>
    public virtual void ShowPositionFx(ReflectionBrick brick, Vector2 direction)
    {
        if (positionFx == null)
            return;
        if (fxInterval > 0)
        {
            if (brickFxDict.TryGetValue(brick, out var until) && GameTime < until)
                return;
            brickFxDict[brick] = GameTime + fxInterval;
        }
        positionFx.NewFx(brick.Center).SetDirection(direction);
    }

    /// <summary>
    /// Ends a chain at an action: the target bricks' effects see the record, then the final callbacks run,
    /// once for a one-off record or, for a per-step record, once per brick each time the counter fills.
    /// </summary>
    public static void FinalTargetTrigger(
        TriggerProperty triggerProperty,
        float procFactor,
        ref float procCounter,
        Action<TriggerProperty, float>? onAction
    )
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i].Exists())
                    bricks[i].AffectBy(triggerProperty);
        if (onAction == null)
            return;
        if (triggerProperty.timeFactor == 1f)
        {
            onAction(triggerProperty, procFactor);
            return;
        }
        if (bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
        {
            procCounter += triggerProperty.timeFactor;
            if (procCounter < 1f)
                continue;
            procCounter -= 1f;
            var single = new TriggerProperty(triggerProperty.triggerObj);
            single.CopyFrom(triggerProperty);
            single.SetTargetBrick(bricks[i]);
            onAction(single, procFactor);
        }
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        if (processKey.Length > 0)
            sb.Replace(processKey, GetProcessedString());
    }

    public virtual string GetProcessedString() => "";

    /// <summary>A node that always hands the record on and reaches itself again would never stop.</summary>
    public virtual void CheckContent(ContentCheck check)
    {
        if (TriggerEffectRecursion.SelfLoop(this) is { } loop)
            check.Error($"{GetType().Name} triggers itself again without end: {loop}");
    }

    /// <summary>A value function read on the record: its status, with the efficiency frozen when the record was built.</summary>
    protected static float Value(StatusValueFunction function, in TriggerProperty triggerProperty) => function.GetStatusValue(triggerProperty);

    /// <summary>The game's managers, or none while no battle scene is loaded.</summary>
    protected static GameManager? Game => GameManager.Instance;
}
