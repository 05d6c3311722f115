/*
 * Holds shipped effects to the limits that keep them legible and well timed, and checks the
 * vertices that FieldText draws. The constructor sets up content loading, after which Load fetches
 * a template's component; some tests only read its values, others also launch it and run frames
 * until it returns to the pool. The FieldText tests build their own object and read the DrawList,
 * which they clear and open with a new pass before each further draw.
 */
using System.Numerics;
using Engine;
using Testing;

namespace Runeline.Tests.Game.FX;

/// <summary>The shipped effect templates, read by the real loader and used through the pools.</summary>
public class EffectTemplateTests
{
    readonly FxScene scene = new();

    public EffectTemplateTests()
    {
        // The component types have to be known before the first template is loaded.
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
    }

    static T Load<T>(string address)
        where T : Component => Content.Load<SceneObject>(address).GetComponent<T>()!;

    [Fact]
    public void The_damage_number_is_readable_joins_ticks_for_less_than_its_life_and_rises_when_used()
    {
        foreach (var address in new[] { "effects/damage-number", "effects/damage-number-core", "effects/damage-number-dot" })
        {
            var number = Load<DamageTextFx>(address);
            // Field units are 1920 / 16 = 120 layout pixels; even the smallest number stays at 30 or more.
            var smallest = number.text!.fontSize * MathF.Pow(number.minScale, 0.25f) * 120;
            // The fourth root mirrors how a number scales with damage. With a minScale of 0.0625
            // the size halves, so a font size of 0.5 would give 0.5 × 0.5 × 120 = 30, just enough;
            // the small allowance absorbs float rounding.
            Assert.True(smallest >= 30 - 1e-3f, $"{address}: {smallest} px");
            Assert.True(number.damageScaleBase > 0, address);
            // The joining window must close before the number's life ends, or a tick could be
            // added to a number about to vanish.
            Assert.InRange(number.dotInterval, 0.01f, number.duration - 0.01f);
        }
        var template = Load<DamageTextFx>("effects/damage-number");

        var fx = template.NewDamageText(12.4f, new Vector2(1, 1));
        Assert.Equal("12", fx.text!.text);
        FxScene.Frames(20);
        Assert.True(fx.text.Transform.LocalPosition.Y > 0.2f);
        FxScene.Frames(40);
        Assert.False(fx.InUse);
    }

    /// <summary>Light thrown by an effect's bursts: count × area × brightness, summed over its particle systems.</summary>
    static float Light(PositionFx fx)
    {
        var systems = new List<ParticleSystem>();
        fx.SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        var sum = 0f;
        foreach (var p in systems)
        {
            // Only bursts are counted, at their largest count and size, so the result does not
            // vary with random emission. Ten white, opaque particles of size 0.5 give 10 × 0.25 =
            // 2.5.
            var count = 0;
            foreach (var b in p.emission.bursts)
                count += b.maxCount;
            var c = p.startColor.color;
            sum += count * p.startSize.max * p.startSize.max * (0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b) * c.a;
        }
        return sum;
    }

    [Fact]
    public void A_perfect_reflection_flashes_clearly_brighter_than_a_plain_one()
    {
        var plain = Light(Load<PositionFx>("effects/reflection-flash"));
        var perfect = Light(Load<PositionFx>("effects/perfect-reflection-flash"));
        // Without this check a plain flash that gives no light would let the ratio pass for nearly
        // any perfect one.
        Assert.True(plain > 0);
        Assert.True(perfect > 2.5f * plain, $"perfect {perfect} against plain {plain}");
    }

    [Fact]
    public void The_mana_burst_outlives_its_wait_and_flight_and_the_spark_ends_within_its_life()
    {
        var burst = Load<CollectResourceParticleController>("effects/mana-burst");
        Assert.Equal(ResourceType.Mana, burst.resourceType);
        // Even the shortest-lived particle must last through the wait and the flight, or it would
        // vanish before it is collected.
        Assert.True(burst.mainParticle!.startLifetime.min >= burst.collectDelay + burst.collectDuration);

        var spark = Load<PositionFx>("effects/hit-spark");
        // Here the longest-lived particle counts: it must be gone by the time the effect is
        // returned.
        Assert.True(spark.particle!.startLifetime.max <= spark.lifeTime);
        var fx = spark.NewFx(new Vector2(2, 3));
        FxScene.Frame();
        Assert.True(fx.particle!.particleCount > 0);
        FxScene.Frames(30);
        Assert.False(fx.InUse);
    }

    [Fact]
    public void Field_text_draws_its_glyphs_centred_on_its_object_at_its_world_size_without_allocating_when_warm()
    {
        var o = new SceneObject("Number");
        o.Transform.Position = new Vector3(2, 3, -22);
        var text = o.AddComponent<FieldText>();
        text.fontSize = 0.6f;
        text.text = "88";
        o.Spawn();
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        text.Draw(list);

        var v = list.Vertices;
        // Two figures at four vertices each; the default halo adds none.
        Assert.Equal(8, v.Length);
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        foreach (var p in v)
        {
            minX = MathF.Min(minX, p.position.X);
            maxX = MathF.Max(maxX, p.position.X);
            minY = MathF.Min(minY, p.position.Y);
            maxY = MathF.Max(maxY, p.position.Y);
            Assert.Equal(-22, p.position.Z);
        }
        Assert.Equal(2f, (minX + maxX) / 2, 1);
        Assert.InRange((minY + maxY) / 2, 2.8f, 3.2f);
        Assert.InRange(maxY - minY, 0.25f, 0.6f);

        list.Clear();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        // The draw above has already warmed things up, so only a repeat draw is measured.
        Assert.Equal(0, Allocations.OfRound(() => text.Draw(list)));
    }

    [Fact]
    public void Damage_numbers_lie_on_an_ink_halo_that_fades_with_them()
    {
        foreach (var address in new[] { "effects/damage-number", "effects/damage-number-core", "effects/damage-number-dot" })
            Assert.True(Content.Load<SceneObject>(address).GetComponentInChildren<FieldText>(true)!.halo.a >= 0.5f, address);
        var o = new SceneObject("Number");
        var text = o.AddComponent<FieldText>();
        text.fontSize = 0.6f;
        text.text = "88";
        text.halo = new Color(0.04f, 0.05f, 0.12f, 0.8f);
        text.color = new Color(1, 1, 1, 0.5f);
        o.Spawn();
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        text.Draw(list);

        // Four halo copies of each figure come first, so that no halo covers a figure; the figures last.
        var v = list.Vertices.ToArray();
        // Each of the two figures has four halo quads and one of its own: 2 × 5 × 4 = 40 vertices,
        // of which the first 32 are halo. The top byte is alpha. The halo's is multiplied by the
        // text's, 0.8 × 0.5 × 255 = 102, and the figure's is 0.5 × 255, rounded to 128.
        Assert.Equal(40, v.Length);
        for (var i = 0; i < v.Length; i++)
            Assert.Equal(i < 32 ? 102u : 128u, v[i].color >> 24);
        // Vertices 0 and 2 of a quad are opposite corners, so their mean is its centre.
        Vector2 Centre(int quad) =>
            new((v[quad * 4].position.X + v[quad * 4 + 2].position.X) / 2, (v[quad * 4].position.Y + v[quad * 4 + 2].position.Y) / 2);
        var reach = 0.6f * text.haloWidth;
        var offsets = new HashSet<(int, int)>();
        for (var copy = 0; copy < 4; copy++)
        {
            // Quads run copy by copy, two figures each, so 0, 2, 4 and 6 are halos of the first
            // figure and quad 8 is that figure itself.
            var d = Centre(copy * 2) - Centre(8);
            Assert.Equal(reach, MathF.Abs(d.X), 4);
            Assert.Equal(reach, MathF.Abs(d.Y), 4);
            offsets.Add((MathF.Sign(d.X), MathF.Sign(d.Y)));
        }
        // Four different sign pairs mean one copy on each diagonal.
        Assert.Equal(4, offsets.Count);

        // A fully transparent halo must cost no quads, which leaves the eight figure vertices.
        text.halo = new Color(0, 0, 0, 0);
        list.Clear();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        text.Draw(list);
        Assert.Equal(8, list.Vertices.Length);
    }
}
