/*
 * Finds the concrete node and trigger types by reflection, so a new kind in the assembly is tested
 * without a change here. Each test creates one by name, attaches it to a scene object with its
 * slots unfilled, calls it with bare records and then steps the game. There are no asserts: an
 * exception is what fails a test.
 */
using Engine;
using Runeline.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Every kind of trigger and trigger effect, left as its template defaults, handed records that lack what it needs: none may throw.</summary>
public class EmptyRecordTests
{
    public static TheoryData<string> Kinds() => KindsOf(typeof(BallEffectTriggerEffectBase));

    public static TheoryData<string> TriggerKinds() => KindsOf(typeof(BallEffectTriggerBase));

    static TheoryData<string> KindsOf(Type baseType)
    {
        var data = new TheoryData<string>();
        foreach (var type in baseType.Assembly.GetTypes())
            if (!type.IsAbstract && baseType.IsAssignableFrom(type))
                data.Add(type.Name);
        // Kinds travel as simple type names and are looked up again with Single, so two types of
        // the same name in the assembly would make the lookup throw.
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_node_with_empty_slots_passes_over_a_record_without_ball_source_snap_point_or_lists(string kind)
    {
        Ball();
        var type = typeof(BallEffectTriggerEffectBase).Assembly.GetTypes().Single(t => t.Name == kind);
        var node = (BallEffectTriggerEffectBase)Activator.CreateInstance(type)!;
        new SceneObject(kind).AttachComponent(node);

        node.OnTrigger(new TriggerProperty(null));
        // A default record skips the constructor, so nothing the constructor would set up is
        // there.
        node.OnTrigger(default);
        // A node may put work off to later steps; five steps give such work a chance to run, and
        // to throw, inside the test.
        for (var i = 0; i < 5; i++)
            MoveStep();
    }

    [Theory]
    [MemberData(nameof(TriggerKinds))]
    public void A_trigger_with_empty_slots_passes_over_a_record_without_ball_source_snap_point_or_lists(string kind)
    {
        Ball();
        var type = typeof(BallEffectTriggerBase).Assembly.GetTypes().Single(t => t.Name == kind);
        var trigger = (BallEffectTriggerBase)Activator.CreateInstance(type)!;
        new SceneObject(kind).AttachComponent(trigger);

        foreach (var record in new[] { new TriggerProperty(null), default })
        {
            trigger.OnSingleTrigger(record);
            trigger.OnContinueTrigger(record);
            trigger.OnContinueHint(record);
        }
        trigger.OnTimeScaleSet(0.5f);
        trigger.OnUnattach();
        for (var i = 0; i < 5; i++)
            MoveStep();
    }
}
