/*
 * Checks when a SimpleEdge reflects, which kind of owner it reports and which normal it gives. An
 * edge is linked to a brick, a spell line or a main line through its setters, and the tests then
 * change the owner and ask the same edge again. Edges are values that are copied on assignment, so
 * two tests pin down which copy a change reaches.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

[Collection("Engine")]
public class SimpleEdgeTests
{
    /// <summary>
    /// The smallest concrete MainLine: it supplies the abstract members with empty lists, so a test
    /// can set flags on a real component.
    /// </summary>
    sealed class TestLine : MainLine
    {
        public override List<MainLineSegment> LineSegments { get; } = new();

        public override List<SimpleEdge> GeneralSimpleEdges(Vector2 direction) => new();
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so every one begins with a reset engine and
    /// with failing hooks set to throw.
    /// </summary>
    public SimpleEdgeTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// The component is added before the object is spawned, so it is already in place when spawning
    /// happens.
    /// </summary>
    static T Spawned<T>()
        where T : Component, new()
    {
        var o = new SceneObject(typeof(T).Name);
        var c = o.AddComponent<T>();
        o.Spawn();
        return c;
    }

    [Fact]
    public void A_fresh_edge_reflects_and_belongs_to_nothing()
    {
        var edge = new SimpleEdge(Vector2.Zero, Vector2.UnitX);
        Assert.True(edge.IsEnable);
        Assert.False(edge.IsBrickEdge);
        Assert.False(edge.IsSpellLine);
    }

    [Fact]
    public void A_brick_edge_stops_reflecting_once_the_brick_has_no_hit_points_this_step()
    {
        var brick = Spawned<ReflectionBrick>();
        brick.tempHp = 3;
        var edge = new SimpleEdge(Vector2.Zero, Vector2.UnitX).SetOwnerBrick(brick);
        Assert.True(edge.IsEnable);
        // The edge asks its brick each time, so it stops without being rebuilt, while the brick
        // still counts as its owner.
        brick.tempHp = 0;
        Assert.False(edge.IsEnable);
        Assert.True(edge.IsBrickEdge);
    }

    [Fact]
    public void An_edge_of_a_destroyed_brick_counts_as_no_brick()
    {
        var brick = Spawned<ReflectionBrick>();
        var edge = new SimpleEdge(Vector2.Zero, Vector2.UnitX).SetOwnerBrick(brick);
        SceneObject.Destroy(brick.SceneObject);
        // Destruction is followed by a frame before the edge is asked. With its brick gone it
        // counts as ownerless, and so as reflecting again.
        EngineHost.RunFrame(0.016f);
        Assert.False(edge.IsBrickEdge);
        Assert.True(edge.IsEnable);
    }

    [Fact]
    public void Destroyed_lines_stop_their_edges_and_a_main_line_flagged_as_spell_line_counts_as_one()
    {
        var spell = new SpellLine(new Spell());
        var spellEdge = new SimpleEdge(Vector2.Zero, Vector2.UnitX).SetOwnerSpellLine(spell);
        Assert.True(spellEdge.IsSpellLine);
        // The flag is set after the edge was linked, which shows that the edge reads its line's
        // state at the time of the question.
        spell.hasDestroy = true;
        Assert.False(spellEdge.IsEnable);

        var main = Spawned<TestLine>();
        main.isSpellLine = true;
        var mainEdge = new SimpleEdge(Vector2.Zero, Vector2.UnitX).SetMainLine(main);
        Assert.True(mainEdge.IsSpellLine);
        main.hasDestroy = true;
        Assert.False(mainEdge.IsEnable);
    }

    [Fact]
    public void Disabling_a_copy_leaves_the_original_reflecting()
    {
        var edge = new SimpleEdge(Vector2.Zero, Vector2.UnitX);
        // The assignment copies the whole edge, so ForceDisable below changes this copy alone.
        var copy = edge;
        copy.ForceDisable();
        Assert.False(copy.IsEnable);
        Assert.True(edge.IsEnable);
    }

    [Fact]
    public void A_chain_of_setters_keeps_every_setting_while_the_named_edge_keeps_only_the_first()
    {
        var named = new SimpleEdge(Vector2.Zero, Vector2.UnitX);
        // The first setter changes the named edge in place and returns a copy, and the second
        // setter works on that copy. A caller must therefore keep the result of a chain, or lose
        // every setting after the first.
        var chained = named.SetIsBorderEdge(true).SetOverrideNormal(Vector2.UnitY);
        Assert.True(named.isBorderEdge);
        Assert.False(named.overrideNormal);
        Assert.True(chained.isBorderEdge);
        Assert.True(chained.overrideNormal);
    }

    [Fact]
    public void An_override_normal_wins_over_the_contact_geometry()
    {
        var edge = new SimpleEdge(Vector2.Zero, Vector2.UnitX);
        // The normal points from the first position to the second, scaled to length 1: (3, 4) / 5
        // = (0.6, 0.8). Coinciding positions give zero instead of NaN.
        Assert.Equal(new Vector2(0.6f, 0.8f), edge.ReflectionNormal(Vector2.Zero, new Vector2(3, 4)));
        Assert.Equal(Vector2.Zero, edge.ReflectionNormal(Vector2.Zero, Vector2.Zero));
        edge = edge.SetOverrideNormal(Vector2.UnitY);
        Assert.Equal(Vector2.UnitY, edge.ReflectionNormal(Vector2.Zero, new Vector2(3, 4)));
    }
}
