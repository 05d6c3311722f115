/*
 * Tests that nothing from an effect's earlier use leaks into the next one. For each kind, Get
 * supplies a template maker, a plain use and a dirty use; the theory records a fresh copy with
 * Watch, spoils and returns another, then expects the reused copy to give the same text. Two
 * further tests cover stale FxRef handles and double returns. Dirty uses must leave the copy able
 * to return within 15 frames, and callbacks from them are counted in a shared static field.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

/// <summary>A copy that comes back from its pool must behave as a new one, whatever its last use did to it.</summary>
public class PoolReuseTests
{
    readonly FxScene scene = new();

    /// <summary>
    /// MakeTemplate builds a separate template on each call. PlainUse takes that template and
    /// launches a copy in a fixed way, so two runs can be compared; DirtyUse takes the running copy
    /// and changes whatever its kind lets an owner change.
    /// </summary>
    public sealed record Kind(string Name, Func<PooledFx> MakeTemplate, Action<PooledFx> DirtyUse, Func<PooledFx, PooledFx> PlainUse);

    /// <summary>
    /// An alpha of 0.8 and a rate of 2 differ from plain 0 or 1, so a reset to a round default
    /// instead of the template's own values shows up in Watch.
    /// </summary>
    static ParticleSystem Particles(Component owner)
    {
        var p = FxScene.Child<ParticleSystem>(owner, "Particles");
        p.startColor = new ParticleColor(new Color(1, 1, 1, 0.8f));
        p.emission.rateOverTimeMultiplier = 2;
        return p;
    }

    static T AttachTemplate<T>()
        where T : AttachFx, new()
    {
        var t = FxScene.Template<T>();
        t.destoryDelay = 0.04f;
        t.scaleRoot = FxScene.Child<CountObjController>(t, "Scale").Transform;
        t.particle = Particles(t);
        // Puts the particles within reach of SetFxAlpha, so the dirty use really changes their
        // alpha.
        t.setAlphaParticles.Add(t.particle);
        return t;
    }

    static T MoveTemplate<T>()
        where T : MoveFx, new()
    {
        var t = FxScene.Template<T>();
        t.defaultMoveTime = 0.1f;
        t.destroyDelay = 0.04f;
        t.scaleTarget = FxScene.Child<CountObjController>(t, "Scale").Transform;
        // The scale grows from 1 to 3 during the flight, so a reused copy that kept its last scale
        // would differ in its first recorded line.
        t.scaleCurve = Curve.Linear(0, 1, 1, 3);
        return t;
    }

    /// <summary>
    /// Unattach comes last because it starts the way back to the pool. The copy has to get there
    /// within the test's 15 frames even at a quarter of its time scale.
    /// </summary>
    static void DirtyAttach(PooledFx fx)
    {
        var a = (AttachFx)fx;
        a.SetFxScale(3).SetFxAlpha(0.5f);
        a.SetEmmitRateMul(4);
        a.SetFxTimeScale(0.25f);
        a.Unattach(0.02f);
    }

    /// <summary>
    /// Names are matched by the switch in Get. Its last arm takes whatever has no arm of its own,
    /// as "resource burst" does, so a new kind needs its own arm to be tested as itself.
    /// </summary>
    public static TheoryData<string> Kinds =>
        new() { "position", "attach", "stage attach", "event attach", "move", "curve move", "damage number", "timeline", "resource burst", "value" };

    static DamageTextFx NumberTemplate()
    {
        var t = FxScene.Template<DamageTextFx>();
        t.text = FxScene.Child<FieldText>(t, "Text");
        t.trail = FxScene.Child<Runeline.Tools.Trails.DirectCurveTrail>(t, "Trail");
        // A fixed launch offset rather than a random point, since the fresh and the reused number
        // must follow the same path for their records to match.
        var launch = FxScene.Child<Runeline.Tools.Generators.OffsetPointGenerator>(t, "Launch");
        launch.offset = new Vector2(1, 2);
        t.launchTarget = launch;
        t.duration = 0.1f;
        t.dotInterval = 0.05f;
        return t;
    }

    static TimelineFx TimelineTemplate()
    {
        var t = FxScene.Template<TimelineFx>();
        t.mainTimeline = t.SceneObject.AddComponent<TimelineRunner>();
        t.mainTimeline.timeline = new Timeline { duration = 2f };
        return t;
    }

    static CollectResourceParticleController BurstTemplate()
    {
        var t = FxScene.Template<CollectResourceParticleController>();
        t.resourceType = ResourceType.Mana;
        t.mainParticle = Particles(t);
        // Delay and collection together take 0.1 s, which fits inside the 0.16 s that Watch
        // records.
        t.collectDelay = 0.04f;
        t.collectDuration = 0.06f;
        return t;
    }

    static Kind Get(string name) =>
        name switch
        {
            "position" => new Kind(
                name,
                () =>
                {
                    var t = FxScene.Template<PositionFx>();
                    t.lifeTime = 0.06f;
                    t.moveRoot = FxScene.Child<CountObjController>(t, "Drift").Transform;
                    t.particle = Particles(t);
                    return t;
                },
                fx =>
                {
                    // Nothing here ends the effect; its 0.06 s lifetime does. A leftover follow
                    // target at (7, 7) or a leftover speed would pull the next use away from (1,
                    // 2).
                    var p = (PositionFx)fx;
                    p.SetFollowTransform(FxScene.Target(new Vector3(7, 7, 0)))
                        .SetSpeed(new Vector2(5, 5))
                        .SetScale(2)
                        .SetDirection(new Vector2(1, 0))
                        .SetBurstCount(9);
                },
                t => ((PositionFx)t).NewFx(new Vector2(1, 2))
            ),
            "attach" => new Kind(name, AttachTemplate<AttachFx>, DirtyAttach, t => ((AttachFx)t).NewAttach(FxScene.Target(new Vector3(1, 2, 0)))),
            "stage attach" => new Kind(
                name,
                AttachTemplate<StageAttachFx>,
                DirtyAttach,
                t => ((AttachFx)t).NewAttach(FxScene.Target(new Vector3(1, 2, 0)))
            ),
            "event attach" => new Kind(
                name,
                AttachTemplate<AdditionEventAttachFx>,
                DirtyAttach,
                t => ((AttachFx)t).NewAttach(FxScene.Target(new Vector3(1, 2, 0)))
            ),
            "move" => new Kind(name, MoveTemplate<MoveFx>, DirtyMove, t => ((MoveFx)t).NewFx(new Vector2(1, 2), new Vector2(5, 2))),
            "curve move" => new Kind(name, MoveTemplate<CurveMoveFx>, DirtyMove, t => ((MoveFx)t).NewFx(new Vector2(1, 2), new Vector2(5, 2))),
            "damage number" => new Kind(
                name,
                NumberTemplate,
                fx =>
                {
                    var d = (DamageTextFx)fx;
                    // The template's short duration is left to bring the number back, so this use
                    // only has to spoil its colour and its sum.
                    d.SetColor(new Color(1, 0, 0, 0.5f)).AddDamage(500);
                },
                t => ((DamageTextFx)t).NewDamageText(3, new Vector2(1, 2))
            ),
            "timeline" => new Kind(
                name,
                TimelineTemplate,
                fx =>
                {
                    // The owner lets go before the end; its finish must not fire for the next use.
                    var tl = (TimelineFx)fx;
                    tl.SetDirection(new Vector2(1, 0)).AddOnFinished(() => arrivalsOfFirstUse++);
                    // Moves the timeline off its start, so a copy that kept its time would differ
                    // in Watch.
                    tl.OnPassTime(0.05f);
                    tl.Terminate();
                },
                t => ((TimelineFx)t).NewFx(new Vector2(1, 2), 0.1f)
            ),
            "value" => new Kind(
                name,
                () =>
                {
                    var t = FxScene.Template<ValueFx>();
                    t.lifeTime = 0.06f;
                    t.text = FxScene.Child<FieldText>(t, "Text");
                    return t;
                },
                fx => ((ValueFx)fx).AddValue(500),
                t =>
                {
                    var v = (ValueFx)((ValueFx)t).NewFx(new Vector2(1, 2));
                    // If the 500 added by the dirty use survived, the sum here would be 502.1
                    // instead of 2.1.
                    v.AddValue(2.1f);
                    return v;
                }
            ),
            _ => new Kind(
                name,
                BurstTemplate,
                fx =>
                {
                    var b = (CollectResourceParticleController)fx;
                    b.SetParticleByMana(90);
                    // Goes 0.01 s past the 0.04 s delay, so the burst is cut off after collecting
                    // has begun.
                    b.OnPassTime(0.05f);
                    b.Terminate();
                },
                t => ((CollectResourceParticleController)t).NewFx(new Vector2(1, 2), 4)
            ),
        };

    /// <summary>
    /// Counts callbacks registered by the dirty use of the move and timeline kinds. It is static
    /// because the lambdas are made in static methods, so the theory has to set it back to zero in
    /// each run.
    /// </summary>
    static int arrivalsOfFirstUse;

    static void DirtyMove(PooledFx fx)
    {
        var m = (MoveFx)fx;
        // A leftover move time of 10 s would make the next flight, meant to take 0.1 s, hardly
        // move while it is watched.
        m.SetMoveTime(10).SetOnArrive(() => arrivalsOfFirstUse++);
        // The first owner lets go before arrival; its callback must not reach the next use.
        m.Terminate();
    }

    /// <summary>What a player could see of an effect over a few frames of a plain use.</summary>
    static string Watch(PooledFx fx)
    {
        // Eight frames of 0.02 s cover the 0.1 s flights and the 0.06 s lifetimes, so the return
        // to the pool is recorded too. Each line is taken before its step, so the first shows the
        // state straight after launch. The records are compared as text, so every printed number
        // has to match exactly.
        var lines = new List<string>();
        for (var frame = 0; frame < 8; frame++)
        {
            var t = fx.Transform;
            var parts = new List<string> { $"in use {fx.InUse}", $"at {t.Position}", $"turn {t.Rotation}", $"scale {t.LocalScale}" };
            foreach (var child in t.Children)
                parts.Add($"{child.Name} {child.LocalPosition} {child.LocalScale}");
            foreach (var ps in GetParticles(fx))
                parts.Add(
                    $"alpha {ps.startColor.color.a} rate {ps.emission.rateOverTimeMultiplier} speed {ps.simulationSpeed} bursts {ps.emission.bursts.Count}"
                        + $" size {ps.startSizeMultiplier} start speed {ps.startSpeedMultiplier}"
                );
            var texts = new List<FieldText>();
            // Inactive children are included, so parts that are switched off are compared as well.
            fx.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var text in texts)
                parts.Add($"text {text.text} {text.color}");
            var timelines = new List<TimelineRunner>();
            fx.SceneObject.GetComponentsInChildren(timelines, includeInactive: true);
            foreach (var timeline in timelines)
                parts.Add($"timeline {timeline.time}");
            lines.Add(string.Join("; ", parts));
            // Effects on game time take their steps as well.
            MainGameUpdater.Instance.GameFlowUpdate(0.02f);
            FxScene.Frame();
        }
        return string.Join("\n", lines);
    }

    static List<ParticleSystem> GetParticles(PooledFx fx)
    {
        var list = new List<ParticleSystem>();
        fx.SceneObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_pooled_effect_used_a_second_time_behaves_like_a_new_one(string kindName)
    {
        var kind = Get(kindName);
        // Comes from a template of its own, so its copy cannot end up in the pool that the reuse
        // below draws from.
        var fresh = kind.PlainUse(kind.MakeTemplate());
        var expected = Watch(fresh);

        var template = kind.MakeTemplate();
        var first = kind.PlainUse(template);
        kind.DirtyUse(first);
        // 0.3 s for the dirty use to end and go back; without that return the next launch would
        // get a new copy and prove nothing.
        FxScene.Frames(15);
        Assert.False(first.InUse);
        // Cleared after the return, so what counts is a callback that fires during the second use.
        arrivalsOfFirstUse = 0;

        var second = kind.PlainUse(template);
        // Confirms that the pool really handed out the spoiled copy again; otherwise the
        // comparison would be between two new ones.
        Assert.Same(first, second);
        Assert.Equal(expected, Watch(second));
        Assert.Equal(0, arrivalsOfFirstUse);
    }

    [Fact]
    public void A_kept_hold_on_a_returned_effect_is_empty_even_after_the_copy_is_reused()
    {
        var template = FxScene.Template<AttachFx>();
        template.destoryDelay = 0.02f;
        // The handle stands for this one use of the copy, not for the object, which is what the
        // rest of the test relies on.
        FxRef<AttachFx> brickAura = template.NewAttach(FxScene.Target(Vector3.Zero));
        Assert.True(brickAura.IsAlive);
        brickAura.Fx!.Unattach();
        FxScene.Frames(3);
        Assert.False(brickAura.IsAlive);

        // The returned copy is idle, so this launch can take it while the old handle still refers
        // to its earlier use.
        var ballAura = template.NewAttach(FxScene.Target(Vector3.Zero));
        Assert.True(brickAura.TryGet(out _) == false && ballAura.InUse);
        Assert.False(brickAura.IsAlive);
        Assert.Null(brickAura.Fx);
        // The former holder's late detach finds null and does nothing; reaching the copy would
        // have detached the ball's aura.
        brickAura.Fx?.Unattach();
        FxScene.Frame();
        Assert.False(ballAura.hasUnattach);
    }

    [Fact]
    public void Returning_a_copy_that_is_already_back_does_not_hand_it_out_twice()
    {
        var template = FxScene.Template<PositionFx>();
        var fx = template.NewFx(Vector2.Zero);
        fx.ReturnPool();
        fx.ReturnPool();
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(template));
        // Two launches in a row expose a double entry: had the copy been stored twice, both would
        // receive the same object.
        var a = template.NewFx(Vector2.Zero);
        var b = template.NewFx(Vector2.Zero);
        Assert.NotSame(a, b);
    }
}
