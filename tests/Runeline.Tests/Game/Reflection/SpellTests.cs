/*
 * Checks small spell parts without starting a game: how a spell combines its payloads, how a line
 * rune passes on its moments, and what a segment reports about its shape and age. The constructor
 * resets the shared engine state before each test, and the nested Payload and Recorder stand in
 * for real effects.
 */
using System.Text;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters because they reset
/// the same static engine state.
/// </summary>
[Collection("Engine")]
public class SpellTests
{
    /// <summary>
    /// One field feeds both counts and one feeds both rates, so a single payload tests them
    /// together. The rate starts at 1, which changes nothing when multiplied.
    /// </summary>
    sealed class Payload : SpellStatusEffect
    {
        public float inc;
        public float rate = 1f;
        public bool proxy;

        public override float IncPrefectTimes => inc;

        public override float IncFragileTimes => inc;

        public override float DurationRate => rate;

        public override float MinManaCostRate => rate;

        public override bool Proxy => proxy;

        public override void ProcessValueKeyword(ref StringBuilder sb) { }
    }

    public SpellTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void A_spell_adds_its_payloads_counts_multiplies_their_rates_and_takes_any_switch()
    {
        var spell = new Spell { lifeDuration = 1.5f };
        Assert.Equal(1, spell.PerfectTimes);
        Assert.Equal(5, spell.FragileTimes);
        Assert.False(spell.Proxy);

        var a = new SceneObject("a").AddComponent<Payload>();
        a.inc = 2;
        a.rate = 2;
        var b = new SceneObject("b").AddComponent<Payload>();
        b.inc = 1;
        b.rate = 0.5f;
        b.proxy = true;
        spell.spellStatusEffects.Add(a);
        spell.spellStatusEffects.Add(b);

        // Counts add to the base: 1 + 2 + 1 = 4 and 5 + 2 + 1 = 8. Rates multiply: 2 * 0.5 = 1, so
        // the life of 1.5 is unchanged, where adding them would not give that.
        Assert.Equal(4, spell.PerfectTimes);
        Assert.Equal(8, spell.FragileTimes);
        Assert.Equal(1.5f, spell.LifeDuration);
        Assert.Equal(1f, spell.MinManaCast);
        Assert.True(spell.Proxy);
        Assert.False(spell.Opening);
    }

    [Fact]
    public void A_line_trigger_effect_runs_only_the_moments_it_has()
    {
        var ran = new List<string>();
        var host = new SceneObject("host").AddComponent<TriggerSpellLineEffect>();
        host.afterFragileReflection = new SceneObject("fragile").AddComponent<Recorder>();
        ((Recorder)host.afterFragileReflection).ran = ran;

        // The host has no effect for these two moments, so the calls must pass without an error or
        // an entry.
        host.OnPerfectReflection(default);
        host.BeforePerfectReflection(default);
        host.OnFragileReflection(default);
        Assert.Equal(new[] { "fragile" }, ran);
    }

    sealed class Recorder : LineTriggerEffect
    {
        public List<string> ran = new();

        public override void OnTrigger(TriggerProperty triggerProperty) => ran.Add(Name);
    }

    [Fact]
    public void A_spell_segment_lives_ages_and_knows_its_normal()
    {
        // Drawn from right to left, which gives a normal pointing up.
        var segment = new SpellLineSegment(new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(-1, 0));
        Assert.Equal(2f, segment.Length);
        Assert.Equal(new System.Numerics.Vector2(0, 1), segment.GetNormal());
        segment.lifeTime = 1;
        segment.passTime = 0.5f;
        segment.Distortion(0.25f);
        Assert.True(segment.IsLife);
        Assert.True(segment.IsDistortion);
        Assert.Equal(0.5f, segment.LifeRemainTime);
    }
}
