/*
 * Checks the records that carry a hit: the damage property, the processer that adds to it, the
 * ball hit with its replacements and additions, and the conversion of enchant sources. Copies of a
 * damage property have their own fields but share their node lists, which matters wherever one
 * damage is built from another. In a ball hit, NaN means "no replacement", so 0 and infinity
 * remain real values. No test runs a frame; scene objects serve only to hold the components.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class DamageRecordTests
{
    public DamageRecordTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    static DamagePropertyTrigger Node(string name) => new SceneObject(name).AddComponent<DamagePropertyTrigger>();

    [Fact]
    public void A_damage_from_a_status_is_unkind_untyped_and_numbered_in_opaque_black()
    {
        var status = new SimpleStatus(1, 2, 3);
        var d = new DamageProperty(status);
        Assert.Same(status, d.status);
        Assert.False(d.kindness);
        Assert.Null(d.onDestroy);
        Assert.Null(d.beforeDamage);
        Assert.Null(d.onDamage);
        Assert.Equal(EnchantSpellSourceType.Unique, d.enchantSource);
        // Opaque, unlike the colour of a new ball hit, whose alpha is 0.
        Assert.Equal(new Color(0, 0, 0, 1), d.damageColor);
        Assert.Equal(DamageTriggerType.None, d.damageType);
    }

    [Fact]
    public void A_copied_damage_shares_its_node_lists_and_its_force_setter_chains()
    {
        var d = new DamageProperty(null) { onDamage = new List<DamagePropertyTrigger>() };
        // The setter returns the damage, so the call can be chained onto the copy.
        var copy = new DamageProperty(d).SetDamageForce(Vector2.UnitX);
        copy.onDamage!.Add(Node("n"));
        // The node was added through the copy and shows up here, so both hold the same list
        // object; the force below stays separate.
        Assert.Single(d.onDamage);
        Assert.Equal(Vector2.UnitX, copy.damageForce);
        Assert.Equal(Vector2.Zero, d.damageForce);
    }

    [Fact]
    public void A_processer_adds_only_what_it_has_and_never_makes_a_kind_damage_unkind()
    {
        var processer = new SceneObject("p").AddComponent<DamagePropertyProcesser>();
        var target = new DamageProperty(null) { kindness = true };

        // The processer is still empty and not kind: lists that were null stay null, and the
        // target keeps its kindness because a false flag does not overwrite it.
        processer.ProcessDamageProperty(ref target);
        Assert.True(target.kindness);
        Assert.Null(target.onDestroy);
        Assert.Null(target.beforeDamage);
        Assert.Null(target.onDamage);

        var first = Node("first");
        var second = Node("second");
        var existing = Node("existing");
        processer.beforeDamage.Add(first);
        processer.beforeDamage.Add(second);
        target.beforeDamage = new List<DamagePropertyTrigger> { existing };
        processer.ProcessDamageProperty(ref target);
        // Nodes are appended after those already there, in the processer's own order.
        Assert.Equal(new[] { existing, first, second }, target.beforeDamage);
        Assert.Null(target.onDestroy);
        Assert.Null(target.onDamage);

        // Starts with no lists, so the processer has to create one before it can add its node.
        var plain = new DamageProperty(null);
        processer.kindness = true;
        processer.onDestroy.Add(first);
        processer.ProcessDamageProperty(ref plain);
        Assert.True(plain.kindness);
        Assert.Equal(new[] { first }, plain.onDestroy);
    }

    /// <summary>
    /// Damage is the default or its replacement, plus the addition, times the multiplier: (4 + 1) ×
    /// 2 = 10, and (10 + 5) × 0 = 0. In the last row the replacement of 0 is used, not skipped,
    /// which gives (0 + 3) × 1 = 3.
    /// </summary>
    public static TheoryData<float, float, float, float, float> HitDamages =>
        new()
        {
            // default, replaced, added, multiplier, expected
            { 10, float.NaN, 0, 1, 10 },
            { 10, 4, 1, 2, 10 },
            { 10, float.PositiveInfinity, 0, 1, float.PositiveInfinity },
            { 10, float.NaN, 5, 0, 0 },
            { 10, 0, 3, 1, 3 },
        };

    [Theory]
    [MemberData(nameof(HitDamages))]
    public void A_hit_uses_its_replacement_unless_that_is_NaN(float baseDamage, float replaced, float added, float multi, float expected)
    {
        var hit = new BallHitProperty(baseDamage, 0, 0)
        {
            replacedDamage = replaced,
            addDamage = added,
            damageMulti = multi,
        };
        Assert.Equal(expected, hit.Damage);
    }

    [Fact]
    public void A_new_hit_has_no_replacements_and_splash_adds_to_the_base_or_its_replacement()
    {
        var hit = new BallHitProperty(10, 0.5f, 0.3f);
        Assert.True(float.IsNaN(hit.replacedDamage));
        Assert.Equal(1f, hit.damageMulti);
        Assert.Equal(0, hit.hitFxPriority);
        Assert.Equal(new Color(0, 0, 0, 0), hit.hitColor);
        Assert.Null(hit.hitFx);
        Assert.Null(hit.additionHitFxs);
        var fx = new SceneObject("fx").AddComponent<PositionFx>();
        hit.AddHitFx(fx);
        // The same effect is added twice on purpose: the list, null until the first add, keeps
        // duplicates.
        hit.AddHitFx(fx);
        Assert.Equal(new[] { fx, fx }, hit.additionHitFxs);
        Assert.Equal(0.5f, hit.SplashRange);
        Assert.Equal(0.3f, hit.SplashRatio);

        hit.addSplashRange = 0.25f;
        // Takes the place of the base 0.3, so the ratio becomes 1 + 0.5 = 1.5; the range has no
        // replacement and becomes 0.5 + 0.25 = 0.75.
        hit.replacedSplashRatio = 1f;
        hit.addSplashRatio = 0.5f;
        Assert.Equal(0.75f, hit.SplashRange);
        Assert.Equal(1.5f, hit.SplashRatio);
    }

    /// <summary>
    /// Columns are the input, its same side, its opposite side, its seal and whether it is a spell.
    /// A seal turns back into a plain side, so LeftSeal gives Left and Right, while its own seal
    /// form is unchanged. Unique, Magic and the undefined value 9 pass through as they are, and
    /// only plain Left and Right count as spells.
    /// </summary>
    [Theory]
    [InlineData(EnchantSpellSourceType.Unique, EnchantSpellSourceType.Unique, EnchantSpellSourceType.Unique, EnchantSpellSourceType.Unique, false)]
    [InlineData(EnchantSpellSourceType.Left, EnchantSpellSourceType.Left, EnchantSpellSourceType.Right, EnchantSpellSourceType.LeftSeal, true)]
    [InlineData(EnchantSpellSourceType.Right, EnchantSpellSourceType.Right, EnchantSpellSourceType.Left, EnchantSpellSourceType.RightSeal, true)]
    [InlineData(EnchantSpellSourceType.Magic, EnchantSpellSourceType.Magic, EnchantSpellSourceType.Magic, EnchantSpellSourceType.Magic, false)]
    [InlineData(EnchantSpellSourceType.LeftSeal, EnchantSpellSourceType.Left, EnchantSpellSourceType.Right, EnchantSpellSourceType.LeftSeal, false)]
    [InlineData(EnchantSpellSourceType.RightSeal, EnchantSpellSourceType.Right, EnchantSpellSourceType.Left, EnchantSpellSourceType.RightSeal, false)]
    [InlineData((EnchantSpellSourceType)9, (EnchantSpellSourceType)9, (EnchantSpellSourceType)9, (EnchantSpellSourceType)9, false)]
    public void Enchant_sources_convert_between_sides_and_seals(
        EnchantSpellSourceType type,
        EnchantSpellSourceType same,
        EnchantSpellSourceType diff,
        EnchantSpellSourceType seal,
        bool isSpell
    )
    {
        Assert.Equal(same, EnchantSourceTypeFunc.ToSameType(type));
        Assert.Equal(diff, EnchantSourceTypeFunc.ToDiffType(type));
        Assert.Equal(seal, EnchantSourceTypeFunc.ToSealType(type));
        Assert.Equal(isSpell, EnchantSourceTypeFunc.isSpell(type));
    }
}
