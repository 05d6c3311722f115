using Engine;
using Runeline.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Every kind of trigger effect, left as its template defaults, handed records that lack what it needs: none may throw.</summary>
public class EmptyRecordTests
{
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var type in typeof(BallEffectTriggerEffectBase).Assembly.GetTypes())
            if (!type.IsAbstract && typeof(BallEffectTriggerEffectBase).IsAssignableFrom(type))
                data.Add(type.Name);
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
        node.OnTrigger(default);
        for (var i = 0; i < 5; i++)
            MoveStep();
    }
}
