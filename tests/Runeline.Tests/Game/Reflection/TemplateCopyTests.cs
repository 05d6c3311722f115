/*
 * Puts many reflection components on one scene object, instantiates it and checks the copy. Three
 * things must hold: references between components of the template point to their counterparts in
 * the copy, lists and settings are separate objects, and plain values carry over. All of it runs
 * in one test, since the references only mean something when the components are copied together.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class TemplateCopyTests
{
    public TemplateCopyTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void Every_reflection_component_copies_from_a_template_with_its_own_lists_and_settings()
    {
        var template = new SceneObject("template");
        var ball = template.AddComponent<MainReflectionBall>();
        var mover = template.AddComponent<GravityBallMover>();
        // A link inside the template. If the copy kept it unchanged, the copied ball would be
        // driven by the template's mover.
        ball.mover = mover;
        ball.freeFallDelay = 3;
        // Changed from outside before copying, so that the copy can be checked for a separate
        // settings object that still holds the same value.
        mover.reflectionSetting.byBrick = false;
        mover.gravity = new Vector2(0, -1);
        template.AddComponent<SatelliterBallMover>().nextMover = mover;
        // Some components, like this one, have no check of their own further down; they still take
        // part, as Instantiate must get through them without throwing.
        template.AddComponent<ChangeDirectBallMover>();
        template.AddComponent<PhantomReflectionBall>();
        var brick = template.AddComponent<UnionCoreBrick>();
        var rect = template.AddComponent<RectBrickCollider>();
        brick.brickCollider = rect;
        brick.maxHp = float.PositiveInfinity;
        rect.size = new Vector2(2, 1);
        template.AddComponent<IndenpendentCoreBrick>();
        template.AddComponent<PolygonBrickCollider>().endpoints.Add(Vector2.One);
        template.AddComponent<ReflectionIgnoreObj>().ignoreRange = rect;
        template.AddComponent<MagicReflectioLine>().destroyDelay = 0.5f;
        template.AddComponent<BubbleMainLine>();
        template.AddComponent<ContinueDrawingMainLine>();
        template.AddComponent<MainLineDrawer>();
        template.AddComponent<MultiMlTriggerEffect>();
        template.AddComponent<DurableDestroyLineMlTriggerEffect>().durable = 4;
        template.AddComponent<SpellLineRenderer>();
        template.AddComponent<TriggerSpellLineEffect>();
        template.AddComponent<MultiLineTriggerEffect>();
        template.AddComponent<BallHintController>();
        template.AddComponent<DamagePropertyProcesser>();

        // The template must be complete at this point, because the checks compare the copy with
        // values set above.
        var copy = SceneObject.Instantiate(template);

        var ballCopy = copy.GetComponent<MainReflectionBall>()!;
        var moverCopy = copy.GetComponent<GravityBallMover>()!;
        Assert.Same(moverCopy, ballCopy.mover);
        Assert.Equal(3f, ballCopy.freeFallDelay);
        // Not set on the template above, so this checks that the component's starting value of
        // infinity survives copying; endTime at the end is the same case.
        Assert.Equal(float.PositiveInfinity, ballCopy.delayDestroyTime);
        Assert.NotSame(ball.ballEffects, ballCopy.ballEffects);
        Assert.NotSame(mover.reflectionSetting, moverCopy.reflectionSetting);
        Assert.False(moverCopy.reflectionSetting.byBrick);
        Assert.Equal(new Vector2(0, -1), moverCopy.gravity);
        Assert.Same(moverCopy, copy.GetComponent<SatelliterBallMover>()!.nextMover);

        var brickCopy = copy.GetComponent<UnionCoreBrick>()!;
        Assert.Same(copy.GetComponent<RectBrickCollider>(), brickCopy.brickCollider);
        Assert.Equal(float.PositiveInfinity, brickCopy.maxHp);
        // The copied core must name itself as owner, not the template's core.
        Assert.Same(brickCopy, brickCopy.OwnerCore);
        Assert.NotSame(brick.directDamageDict, brickCopy.directDamageDict);
        Assert.Equal(4, copy.GetComponent<DurableDestroyLineMlTriggerEffect>()!.durable);
        Assert.Equal(float.PositiveInfinity, copy.GetComponent<ContinueDrawingMainLine>()!.endTime);
    }
}
