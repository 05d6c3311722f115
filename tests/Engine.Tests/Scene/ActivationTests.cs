/*
 * Checks that moving an object between a switched-off and a live parent fires its hooks, nested
 * ones included, without allocating once warm. Each Cycle puts fx under the live parent, where its
 * relay switches second on, then back under the idle one, which switches second off again.
 */
using Testing;

namespace Engine.Tests.Scene;

public class ActivationTests
{
    public ActivationTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>Switches another object on from its own enable hook, as an effect does when it starts a child effect.</summary>
    sealed class EnableRelay : Component
    {
        public SceneObject? next;

        [NonSerialized]
        public int enables;

        protected internal override void OnEnable()
        {
            enables++;
            next?.SetActive(true);
        }

        protected internal override void OnDisable() => next?.SetActive(false);
    }

    [Fact]
    public void Moving_an_object_between_a_switched_off_and_a_live_parent_runs_nested_hooks_and_allocates_nothing_once_warm()
    {
        var idle = new SceneObject("Idle");
        idle.SetActive(false);
        idle.Spawn();
        var live = new SceneObject("Live");
        live.Spawn();
        var second = new SceneObject("Second");
        var secondChain = second.AddComponent<EnableRelay>();
        second.SetActive(false);
        second.Spawn(live.Transform);
        var fx = new SceneObject("Fx");
        var chain = fx.AddComponent<EnableRelay>();
        chain.next = second;
        fx.Spawn(idle.Transform);

        void Cycle()
        {
            fx.Transform.SetParent(live.Transform, false);
            fx.Transform.SetParent(idle.Transform, false);
        }
        // Lets buffers reach their working size before measuring; these ten passes are the 10 in
        // the expected counts.
        for (var i = 0; i < 10; i++)
            Cycle();
        var allocated = Allocations.OfRound(
            () =>
            {
                for (var i = 0; i < 100; i++)
                    Cycle();
            },
            out var runs
        );
        Assert.Equal(0, allocated);
        // The helper may repeat its block and reports how often it ran, so two runs would mean 10
        // + 200 enables.
        Assert.Equal(10 + 100 * runs, chain.enables);
        Assert.Equal(10 + 100 * runs, secondChain.enables);
        Assert.False(second.ActiveSelf);
    }
}
