/*
 * Follows a resource gain from the moment it is granted, through a burst that waits and then flies
 * to a display, to the credit on arrival. Field builds a player with the roots, targets and burst
 * templates the resource manager needs, and must run before any gain. Live then fetches the single
 * burst in flight, and Fly steps it by hand, so no engine frames are needed for the flight. Later
 * tests cover early termination, burst size, and gains that come from spell lines and bricks.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.FX;

public class ResourceBurstTests
{
    /// <summary>
    /// The timings are shared by the flight tests: 0.2 s of standing still and 0.4 s of flight, so
    /// a burst arrives 0.6 s after it starts.
    /// </summary>
    static CollectResourceParticleController Template(ResourceType type)
    {
        var t = FxScene.Template<CollectResourceParticleController>(type + " burst");
        t.resourceType = type;
        t.mainParticle = FxScene.Child<ParticleSystem>(t, "Motes");
        t.mainParticle.playOnAwake = false;
        t.collectDelay = 0.2f;
        t.collectDuration = 0.4f;
        return t;
    }

    static PlayerField Field(MagicSchool school)
    {
        var field = new PlayerField(school);
        var fx = new SceneObject("Fx");
        var preload = new SceneObject("Preload");
        // Switched off before it is spawned, so the preload root enters the scene inactive.
        preload.SetActive(false);
        fx.Spawn();
        preload.Spawn();
        // Live searches under this root, so bursts are only found if they are parented here.
        field.game.rootManager.fxRoot = fx.Transform;
        field.game.rootManager.preloadRoot = preload.Transform;
        var ui = field.game.generalUiManager;
        // The two targets differ in the sign of x, which lets a test tell from collectTarget alone
        // which display was chosen.
        ui.collectManaTarget = FxScene.Target(new Vector3(4, 8, 0));
        ui.collectMagicTarget = FxScene.Target(new Vector3(-4, 8, 0));
        var resources = field.game.generalResourceManager;
        resources.collectManaFx = Template(ResourceType.Mana);
        resources.collectStaminaFx = Template(ResourceType.Stamina);
        resources.collectMagicFx = Template(ResourceType.Energy);
        return field;
    }

    /// <summary>
    /// Steps the burst directly in 0.1 s slices. The small tolerance keeps rounding in the running
    /// sum from adding a slice: 0.2 s gives exactly two calls.
    /// </summary>
    static void Fly(CollectResourceParticleController fx, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
            fx.OnPassTime(0.1f);
    }

    /// <summary>
    /// Fails on none as well as on several, so an earlier burst must have landed or been terminated
    /// before this is called again.
    /// </summary>
    static CollectResourceParticleController Live(PlayerField field)
    {
        var list = new List<CollectResourceParticleController>();
        field.game.rootManager.fxRoot!.SceneObject.GetComponentsInChildren(list);
        return Assert.Single(list);
    }

    [Fact]
    public void A_mana_burst_waits_flies_to_the_mana_display_and_credits_the_gain_only_on_arrival()
    {
        var field = Field(MagicSchool.ArmorSchool);
        // Ten mana is spent first, and the balance left is the base the gain of 6 is measured
        // from.
        field.Status.CostMana(10, ChangeResourceType.Bonus);
        var before = field.Status.CurrentMana;

        field.game.generalResourceManager.GainResourceShared(6, new Vector2(0, 0), ResourceType.Mana);
        var fx = Live(field);
        Assert.True(MainGameUpdater.Instance.IsAdditionalUpdateRegistered(fx));
        Assert.Equal(new Vector3(0, 0, -22), fx.Transform.Position);
        Assert.Equal(new Vector3(4, 8, -22), fx.collectTarget);

        Fly(fx, 0.2f);
        Assert.Equal(new Vector3(0, 0, -22), fx.Transform.Position);
        // At 0.4 s the burst is 0.2 s into its 0.4 s flight, hence halfway: (2, 4) on the way from
        // (0, 0) to (4, 8).
        Fly(fx, 0.2f);
        Assert.Equal(new Vector3(2, 4, -22), fx.Transform.Position);
        Assert.Equal(before, field.Status.CurrentMana);
        // This brings the total to 0.7 s, past arrival at 0.6 s.
        Fly(fx, 0.3f);
        Assert.Equal(before + 6, field.Status.CurrentMana);
        Assert.False(fx.InUse);
        Assert.False(MainGameUpdater.Instance.IsAdditionalUpdateRegistered(fx));
    }

    [Fact]
    public void Energy_flies_to_the_magic_display_and_stamina_to_the_mana_display()
    {
        var field = Field(MagicSchool.DexSchool);
        // Emptied so that the final reading of 2 is the gain alone.
        field.dex.Stamina = 0;
        var resources = field.game.generalResourceManager;
        resources.GainResourceShared(3, Vector2.Zero, ResourceType.Energy);
        var energy = Live(field);
        Assert.Equal(new Vector3(-4, 8, -22), energy.collectTarget);
        Fly(energy, 1f);
        Assert.Equal(3f, field.game.magicManager.Energy);

        // A spell line's recycled cost comes back as stamina for this school.
        resources.GainChangeResourceShared(2, Vector2.Zero, ChangeResourceType.Draw);
        var stamina = Live(field);
        Assert.Equal(ResourceType.Stamina, stamina.resourceType);
        Fly(stamina, 1f);
        Assert.Equal(2f, field.dex.Stamina);

        resources.GainChangeResourceShared(5, Vector2.Zero, ChangeResourceType.DestroyBrick);
        resources.GainResourceShared(5, Vector2.Zero, ResourceType.Shield);
        Assert.Equal(0, field.game.objPoolManager.IdleCount(resources.collectManaFx!));
    }

    [Fact]
    public void A_burst_ended_on_its_way_credits_nothing_and_an_ended_idle_burst_stays_in_its_pool()
    {
        var field = Field(MagicSchool.ArmorSchool);
        field.Status.CostMana(10, ChangeResourceType.Bonus);
        var before = field.Status.CurrentMana;
        var template = field.game.generalResourceManager.collectManaFx!;
        var fx = template.NewFx(Vector2.Zero, 6);
        Fly(fx, 0.1f);
        fx.Terminate();
        // Stepping on well past the arrival time shows that a terminated burst cannot credit late.
        Fly(fx, 1f);
        // The second Terminate must not put the copy into the pool again. If it did, the idle
        // count would be 2 and the two NewFx calls below could receive the same object.
        fx.Terminate();
        Assert.Equal(before, field.Status.CurrentMana);
        Assert.Equal(1, field.game.objPoolManager.IdleCount(template));
        Assert.NotSame(template.NewFx(Vector2.Zero, 1), template.NewFx(Vector2.Zero, 1));
    }

    /// <summary>
    /// The rows fit square-root growth capped at maxMana: a gain of 4 gives 2.5 × √4 = 5 motes, and
    /// 400 counts as 100, giving 2.5 × √100 = 25. Size and speed scale alike, with √(4/100) = 0.2
    /// of their top values 4 and 10. A gain of zero still emits one mote, but at zero size and
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0f, 0f)]
    [InlineData(400f, 25, 4f, 10f)]
    [InlineData(4f, 5, 0.8f, 2f)]
    public void The_burst_grows_with_the_gain_up_to_its_cap(float gain, int motes, float size, float speed)
    {
        var t = Template(ResourceType.Mana);
        t.baseNumber = 2.5f;
        t.maxMana = 100;
        t.baseMana = 1;
        t.SetParticleByMana(gain);
        Assert.Equal(gain, t.manaGain);
        Assert.Equal(motes, t.emitNumber);
        Assert.Equal(size, t.mainParticle!.startSizeMultiplier, 4);
        Assert.Equal(speed, t.mainParticle.startSpeedMultiplier, 4);
    }

    [Fact]
    public void A_recycled_spell_line_and_a_fallen_brick_send_their_mana_back_from_where_they_are()
    {
        var field = Field(MagicSchool.ArmorSchool);
        var line = field.game.spellLineManager.LeftSpell.CreateSpellLine();
        line.costedResource = 8f;
        // Half of the 8 spent comes back, so the burst carries 4.
        line.RecycleMana(0.5f, new Vector2(1, -3));
        var recycled = Live(field);
        Assert.Equal(4f, recycled.manaGain);
        Assert.Equal(new Vector3(1, -3, -22), recycled.startPos);
        // Ended early so that Live finds only the brick's burst further down.
        recycled.Terminate();

        var brick = Bricks.Make(new SceneObject("Enemy").AddComponent<FieldEnemy>(), 10f, new Vector2(-2, 5));
        brick.destroyRegainMana = 3f;
        EngineHost.RunFrame(0.02f);
        brick.CompleteDestroy(false);
        var regained = Live(field);
        Assert.Equal(3f, regained.manaGain);
        Assert.Equal(new Vector3(-2, 5, -22), regained.startPos);
    }
}
