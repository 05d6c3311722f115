/*
 * Checks the life of global effects: starting from a template, refreshing, running out, being
 * cleared and being reapplied by an operator. NewEffect on a template yields a running copy, which
 * the manager keeps in the player or enemy list by faction and, when it has a unique string, also
 * finds by that key. Ending and removal are separate steps, so a copy that has ended can stay
 * listed until the manager's removal pass. Each test gets a game started in the constructor, and
 * most move time on with Step.
 */
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.ScriptEffect.GlobalEffects;

public sealed class GlobalEffectTests : IDisposable
{
    /// <summary>
    /// Notes the refresh stacks and counts the ends, so tests can tell a refresh from a new copy
    /// and a single end from a repeated one. OnEnd still calls the base, which keeps the normal
    /// ending in place.
    /// </summary>
    sealed class ProbeEffect : GlobalEffect
    {
        public readonly List<int> refreshes = new();
        public int ends;
        public float textValue = float.NaN;

        public override void OnReflesh(int stack) => refreshes.Add(stack);

        public override void OnEnd()
        {
            base.OnEnd();
            ends++;
        }

        public override float GetEffectTextValue() => textValue;
    }

    readonly GameManager game;

    public GlobalEffectTests()
    {
        // The reset comes before the start so that nothing left by an earlier test is seen, and
        // Dispose resets again for the next one.
        TestGame.Reset();
        game = TestGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    GlobalEffectManager Manager => game.GlobalEffectManager;

    /// <summary>
    /// The default faction, Witch, puts copies in the player list. With the default empty unique
    /// string several copies can run side by side; a named one is refreshed instead.
    /// </summary>
    static T Template<T>(float duration, string unique = "", ReflectionFaction faction = ReflectionFaction.Witch)
        where T : GlobalEffect, new()
    {
        var effect = new SceneObject(typeof(T).Name).AddComponent<T>();
        effect.duration = duration;
        effect.uniqueString = unique;
        effect.faction = faction;
        return effect;
    }

    /// <summary>
    /// Time must pass before the end-of-step call, which drops the effects that finished in it. A
    /// step of 0 therefore still carries out pending removals.
    /// </summary>
    void Step(float dt)
    {
        Manager.OnGamePassTime(dt);
        Manager.OnGameEndOfPassTime();
    }

    [Fact]
    public void A_timed_effect_runs_its_duration_on_its_side_and_then_leaves()
    {
        var template = Template<ProbeEffect>(1f, faction: ReflectionFaction.Enemy);
        var copy = template.NewEffect(0, 0, 1);

        Assert.NotSame(template, copy);
        Assert.Equal(new GlobalEffect[] { copy }, Manager.EnemyEffectList);
        Assert.Empty(Manager.PlayerEffectList);

        Step(0.6f);
        Assert.Contains(copy, Manager.EnemyEffectList);
        // 0.6 of the one second has run, so 0.4 is left; the second step brings the total to 1.2
        // and ends it.
        Assert.Equal(0.4f, copy.IconRate, 4);

        Step(0.6f);
        Assert.Empty(Manager.EnemyEffectList);
        Assert.Equal(1, ((ProbeEffect)copy).ends);
        // Leaving the list does not destroy the object at once; a frame has to run before the copy
        // stops existing.
        EngineHost.RunFrame(0.02f);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void An_endless_effect_never_runs_out_and_a_replacement_check_alone_ends_one()
    {
        var endless = Template<ProbeEffect>(float.PositiveInfinity).NewEffect(0, 0, 1);
        // The duration of 0 would be over at once, but the replacement check set below takes its
        // place: the effect survives a step of 1000 seconds and leaves only when the check returns
        // true.
        var checkedOne = Template<ProbeEffect>(0f).NewEffect(0, 0, 1);
        var done = false;
        checkedOne.SetReplaceFinishFunc(() => done);

        Step(1000f);
        Assert.Equal(new[] { endless, checkedOne }, Manager.PlayerEffectList);
        Assert.Equal(1f, endless.IconRate);

        done = true;
        Step(0.02f);
        Assert.Equal(new[] { endless }, Manager.PlayerEffectList);
    }

    [Fact]
    public void Starting_a_unique_effect_again_refreshes_the_running_copy()
    {
        var template = Template<ProbeEffect>(2f, "weak");
        var first = (ProbeEffect)template.NewEffect(0, 0, 1);
        Step(1.5f);

        // Half a second is left when the effect is started again. The running copy goes back to
        // its full 2 seconds, and only the third argument, 5, reaches OnReflesh as the stack.
        var second = template.NewEffect(3, 4, 5);

        Assert.Same(first, second);
        Assert.Single(Manager.PlayerEffectList);
        Assert.Equal(2f, first.CurrentDuration);
        Assert.Equal(new[] { 5 }, first.refreshes);
        Assert.True(Manager.CheckUnique(template));
    }

    [Fact]
    public void Ending_a_unique_effect_frees_its_key_at_once()
    {
        var template = Template<ProbeEffect>(2f, "weak");
        var first = template.NewEffect(0, 0, 1);
        // The key is freed at once but the ended copy stays listed until CheckRemove. A start in
        // between must make a new copy and not refresh the dying one, so both are listed for a
        // moment.
        first.EndEffect(true);

        Assert.False(Manager.CheckUnique(template));
        var second = template.NewEffect(0, 0, 1);

        Assert.NotSame(first, second);
        Assert.Equal(new[] { first, second }, Manager.PlayerEffectList);
        Manager.CheckRemove();
        Assert.Equal(new[] { second }, Manager.PlayerEffectList);
        Assert.True(Manager.CheckUnique(template));
    }

    [Fact]
    public void Removing_a_unique_effect_by_its_template_ends_it_at_the_end_of_the_step()
    {
        var template = Template<ProbeEffect>(5f, "freeze", ReflectionFaction.Enemy);
        template.NewEffect(0, 0, 1);
        template.RemoveUniqueEffect();
        // No time passes, so the 5 second duration cannot be what ends the effect.
        Step(0f);
        Assert.Empty(Manager.EnemyEffectList);
        Assert.False(Manager.CheckUnique(template));
    }

    /// <summary>
    /// Each side holds one effect marked to survive a weak clear and one ordinary effect. The weak
    /// clear leaves the marked one on each side, except that the fatigue effect is the survivor
    /// among the enemy's; the forced clear ignores the mark and leaves none.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void A_weak_clear_spares_what_survives_it_and_a_forced_clear_ends_all(bool force, int playerLeft, int enemyLeft)
    {
        var tough = Template<ProbeEffect>(float.PositiveInfinity);
        tough.clearByWeakClear = false;
        tough.NewEffect(0, 0, 1);
        Template<ProbeEffect>(5f).NewEffect(0, 0, 1);
        var fatigue = Template<FatigueDefenceGlobalEffect>(float.PositiveInfinity, faction: ReflectionFaction.Enemy);
        fatigue.clearByWeakClear = false;
        fatigue.NewEffect(0, 0, 1);
        Template<ProbeEffect>(5f, faction: ReflectionFaction.Enemy).NewEffect(0, 0, 1);

        Manager.ClearAllEffect(force);

        Assert.Equal(playerLeft, Manager.PlayerEffectList.Count);
        Assert.Equal(enemyLeft, Manager.EnemyEffectList.Count);
    }

    [Fact]
    public void A_clear_in_the_step_an_effect_ended_does_not_end_it_again()
    {
        var copy = (ProbeEffect)Template<ProbeEffect>(1f).NewEffect(0, 0, 1);
        copy.EndEffect(true);
        // The ended copy has not been through a removal pass yet, so the clear can still meet it;
        // OnEnd must nevertheless have run only once.
        Manager.ClearAllEffect(true);
        Assert.Equal(1, copy.ends);
        Assert.Empty(Manager.PlayerEffectList);
    }

    [Fact]
    public void The_player_is_stunned_only_while_a_stun_runs_on_the_player_side()
    {
        Assert.False(Manager.IsStunByGlobalEffect());
        Template<StunGlobalEffect>(1f, faction: ReflectionFaction.Enemy).NewEffect(0, 0, 1);
        Assert.False(Manager.IsStunByGlobalEffect());

        Template<StunGlobalEffect>(1f).NewEffect(0, 0, 1);
        Assert.True(Manager.IsStunByGlobalEffect());

        // The step equals the duration exactly, and that is enough to end the stun.
        Step(1f);
        Assert.False(Manager.IsStunByGlobalEffect());
    }

    [Fact]
    public void The_operator_reapplies_its_effect_every_half_second_and_its_end_ends_the_copy()
    {
        var template = Template<ProbeEffect>(0.6f, "storm");
        var op = new SceneObject("Operator").AddComponent<ContinueGlobalEffectOperator>();
        op.globalEffect = template;
        var clock = MainGameUpdater.Instance;
        // The clock is set and advanced by hand, since Step moves only the manager. In the loop
        // the operator acts first, then the effects age, then the clock moves, so the first round
        // is seen at time 3.
        clock.GameTime = 3f;
        op.StartApply();

        ProbeEffect? copy = null;
        var applications = 0;
        for (var i = 0; i < 8; i++)
        {
            op.OnPassTime(0.25f);
            copy ??= (ProbeEffect?)Manager.GetUniqueEffect(template);
            // The first application creates the copy and brings no refresh, hence the added 1. The
            // copy is fetched once and kept; had it run out between applications, later refreshes
            // would go to another copy and the count would fall short.
            applications = 1 + (copy?.refreshes.Count ?? 0);
            Step(0.25f);
            clock.GameTime += 0.25f;
        }
        // Applied at 3, 3.5, 4 and 4.5: each refreshes the one copy before it runs out.
        Assert.Equal(4, applications);
        Assert.Single(Manager.PlayerEffectList);

        op.StopApply();
        // Stopping and terminating the operator ends the copy itself, so a step of no time is
        // enough to empty the list.
        op.Terminate();
        Step(0f);
        Assert.Empty(Manager.PlayerEffectList);
    }

    [Fact]
    public void The_lower_bulb_opens_its_seep_as_it_wakes_and_a_switch_that_says_nothing_closes_it()
    {
        // The component types must be registered before the content is loaded, because the brick
        // names them in its data.
        ContentTypes.Register(typeof(GlobalEffect).Assembly);
        var bulb = SceneObject.Instantiate(Content.Load<SceneObject>("bricks/hourglass-lower-bulb"));
        var switches = new List<ContinueGlobalEffectPowerTriggerEffect>();
        bulb.GetComponents(switches);
        var seep = bulb.GetComponent<ContinueGlobalEffectOperator>()!;
        // The order follows the components on the brick: the first switch opens and the second
        // closes. Reordering them in the content breaks this test.
        var (open, close) = (switches[0], switches[1]);
        var record = new TriggerProperty(bulb);

        open.OnTrigger(record);
        Assert.True(seep.IsApplying);
        close.OnTrigger(record);
        Assert.False(seep.IsApplying);

        open.OnTrigger(record);
        open.Interrupt();
        Assert.False(seep.IsApplying);

        // Switching on must be asked for: a switch left at its default switches off.
        var bare = new SceneObject("Bare").AddComponent<ContinueGlobalEffectPowerTriggerEffect>();
        bare.continueGlobalEffectOperator = seep;
        // The seep is opened again first, so that the unset switch has something to close.
        open.OnTrigger(record);
        bare.OnTrigger(record);
        Assert.False(seep.IsApplying);
    }

    /// <summary>
    /// NaN means no number and gives empty text. Percentages are rounded with the half going up, so
    /// 12.5 shows as 13, where rounding to even would give 12. Plain numbers are floored and not
    /// truncated, so -0.5 shows as -1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, false, "")]
    [InlineData(0.25f, true, "25%")]
    [InlineData(0.125f, true, "13%")]
    [InlineData(2.9f, false, "2")]
    [InlineData(-0.5f, false, "-1")]
    public void The_icon_number_is_floored_or_a_whole_percentage(float value, bool percent, string text)
    {
        var effect = new SceneObject("e").AddComponent<ProbeEffect>();
        effect.textValue = value;
        effect.percentText = percent;
        Assert.Equal(text, effect.GetNumberText());
    }
}
