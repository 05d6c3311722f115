/*
 * Tests the node that gathers balls by kind and passes them to its sub-effect. One ball of each
 * kind is spawned, the node is triggered with a record that already holds the shot, and a probe
 * notes what arrives. The same record is then checked for its former content, because the node
 * borrows the caller's list only while the sub-effect runs.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowerTriggerEffects;

public sealed class BallNodeTests : IDisposable
{
    /// <summary>Notes the target balls of every record it gets.</summary>
    sealed class Probe : BrickPowerTriggerEffectBase
    {
        public readonly List<List<ReflectionBall>> balls = new();

        /// <summary>
        /// Takes a copy, because the node puts the caller's balls back into the record once the
        /// sub-effect returns, and a kept reference could show those instead.
        /// </summary>
        public override void OnTrigger(TriggerProperty triggerProperty) => balls.Add(new List<ReflectionBall>(triggerProperty.targetBalls!));

        public override void Interrupt() { }
    }

    public void Dispose() => TestGame.Reset();

    [Theory]
    [InlineData(SelectBallTarget.All, "shot phantom main")]
    [InlineData(SelectBallTarget.Main, "main")]
    [InlineData(SelectBallTarget.MainWithPhantom, "main phantom")]
    [InlineData(SelectBallTarget.Phantom, "phantom")]
    public void A_ball_selection_takes_the_kind_it_names_and_gives_the_caller_its_balls_back(SelectBallTarget target, string expected)
    {
        _ = new BallField();
        // Made in this order, so that a main-and-phantom pick shows an order of its own.
        var shot = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, 2));
        var phantom = BallField.Template<PhantomReflectionBall>().New(new Vector2(1, 0))!;
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        EngineHost.RunFrame(0.02f);
        var names = new Dictionary<ReflectionBall, string>
        {
            [shot] = "shot",
            [main] = "main",
            [phantom] = "phantom",
        };

        var probe = new SceneObject("Probe").AddComponent<Probe>();
        var select = new SceneObject("Select").AddComponent<SelectAllBallPowerTriggerEffect>();
        select.selectTarget = target;
        select.subEffect = probe;
        var record = new TriggerProperty(select.SceneObject);
        // The ball already in the record must not leak into a narrower pick: selecting Main yields
        // the main ball alone.
        record.targetBalls!.Add(shot);

        select.OnTrigger(record);
        var picked = Assert.Single(probe.balls);
        Assert.Equal(expected, string.Join(" ", picked.Select(b => names[b])));
        Assert.Equal(new[] { shot }, record.targetBalls);
    }
}
