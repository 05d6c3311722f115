/*
 * Pins down how TriggerProperty behaves as a value type that holds references. Assigning a record
 * or taking a setter's result copies its plain fields but shares its lists, its damage box and its
 * status object. The tests cover the four ways a record gets its content: construction, the
 * chained setters, the deep copy and CopyFrom, and then Clear. Again and again they ask which
 * lists are the same object and which are separate, because code that hands records on depends on
 * it. The constructor resets the engine and makes two bricks and a source object for use as
 * targets.
 */
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class TriggerPropertyTests
{
    /// <summary>
    /// The least a Magic needs to exist; the tests only compare which instance a record holds.
    /// </summary>
    sealed class TestMagic : Magic
    {
        public override void ProcessValueKeyword(ref StringBuilder sb) { }

        public override bool IsDuraingMagic => false;
    }

    readonly ReflectionBrick brickA;
    readonly ReflectionBrick brickB;
    readonly SceneObject source;

    public TriggerPropertyTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        source = new SceneObject("source");
        brickA = new SceneObject("a").AddComponent<ReflectionBrick>();
        brickB = new SceneObject("b").AddComponent<ReflectionBrick>();
    }

    /// <summary>
    /// Neutral is not the same as zero: timeFactor starts at 1, while the other factors start at 0.
    /// The lists must exist, since Assert.Empty fails on null.
    /// </summary>
    [Fact]
    public void A_record_made_for_a_trigger_object_starts_neutral_with_its_own_empty_lists()
    {
        var r = new TriggerProperty(source);
        Assert.Same(source, r.triggerObj);
        Assert.Equal(1f, r.timeFactor);
        Assert.Equal(0f, r.procFactor);
        Assert.Equal(0f, r.areaScale);
        var status = Assert.IsType<SimpleStatus>(r.mainStatus);
        Assert.Equal((0f, 0f, 0f), (status.Red, status.Blue, status.Green));
        Assert.Empty(r.targetBalls!);
        Assert.Empty(r.targetBricks!);
        Assert.Empty(r.targetLineSegments!);
        Assert.Empty(r.attributes!);
        Assert.Null(r.damageProperty.status);
        Assert.Equal(new Color(0, 0, 0, 0), r.damageProperty.damageColor);
        Assert.Equal(DamageTriggerType.None, r.damageProperty.damageType);
        Assert.Null(r.processedDamageHolder);
    }

    [Fact]
    public void Chained_setters_change_the_record_and_hand_back_a_copy_that_shares_its_targets()
    {
        var r = new TriggerProperty(source);
        // Only the first setter acts on r itself; the later ones act on returned copies. So r has
        // the center but not the damage of 7, which is why the damage is read from chained. The
        // brick reaches r all the same, through the shared list.
        var chained = r.SetTriggerCenter(new Vector2(1, 2)).SetTriggerDamage(7).SetTargetBrick(brickA);
        Assert.Equal(new Vector2(1, 2), r.triggerCenter);
        Assert.Equal(7f, chained.triggerDamage);

        // Returned copies are plain copies: a brick added through one shows in the other.
        chained.AddTargetBrick(brickB);
        Assert.Equal(new[] { brickA, brickB }, r.targetBricks);
    }

    /// <summary>
    /// The depth ends at the record's own target lists. A brick added to the copy stays there, but
    /// a value written into the damage box through the copy is seen by the first record, and lists
    /// nested in recursiveInfo and damageProperty are the same objects.
    /// </summary>
    [Fact]
    public void A_deep_copy_keeps_its_own_targets_but_shares_the_damage_box_callbacks_and_inner_lists()
    {
        var calls = 0;
        var r = new TriggerProperty(source).SetTargetBrick(brickA).SetProcessedDamage(5).AddAfterProc(() => calls++);
        r.recursiveInfo.exceptBricks = new List<ReflectionBrick>();
        r.damageProperty.onDamage = new List<DamagePropertyTrigger>();

        var copy = new TriggerProperty(r);
        copy.AddTargetBrick(brickB);
        Assert.Equal(new[] { brickA }, r.targetBricks);
        Assert.Equal(new[] { brickA, brickB }, copy.targetBricks);

        copy.processedDamageHolder!.Value = 9;
        Assert.Equal(9f, r.processedDamageHolder!.Value);
        copy.afterProc!();
        Assert.Equal(1, calls);
        Assert.Same(r.recursiveInfo.exceptBricks, copy.recursiveInfo.exceptBricks);
        Assert.Same(r.damageProperty.onDamage, copy.damageProperty.onDamage);
    }

    /// <summary>
    /// A default record has null lists, as no constructor ran. Copying must turn them into empty
    /// ones, so that the copy can take targets at once.
    /// </summary>
    [Fact]
    public void A_deep_copy_of_an_empty_record_gets_empty_lists()
    {
        var copy = new TriggerProperty(default(TriggerProperty));
        Assert.NotNull(copy.targetBalls);
        Assert.NotNull(copy.targetBricks);
        Assert.NotNull(copy.targetLineSegments);
        Assert.NotNull(copy.attributes);
    }

    /// <summary>
    /// Apart from the magic, which the target keeps, the content comes from the other record. The
    /// list object stays and its content changes from brick B to brick A, so holders of the old
    /// list see the new targets.
    /// </summary>
    [Fact]
    public void Copying_into_a_record_keeps_its_magic_and_its_own_lists_refilled()
    {
        var ownMagic = new SceneObject("own").AddComponent<TestMagic>();
        var otherMagic = new SceneObject("other").AddComponent<TestMagic>();
        var target = new TriggerProperty(source).SetTriggerMagic(ownMagic).SetTargetBrick(brickB);
        var ownBricks = target.targetBricks;
        var from = new TriggerProperty(brickA.SceneObject).SetTriggerMagic(otherMagic).SetTriggerDamage(3).SetTargetBrick(brickA);

        target.CopyFrom(from);

        Assert.Same(ownMagic, target.triggerMagic);
        Assert.Same(brickA.SceneObject, target.triggerObj);
        Assert.Equal(3f, target.triggerDamage);
        Assert.Same(ownBricks, target.targetBricks);
        Assert.Equal(new[] { brickA }, target.targetBricks);
        Assert.NotSame(from.targetBricks, target.targetBricks);
    }

    [Fact]
    public void A_record_given_its_own_lists_back_keeps_their_elements()
    {
        var r = new TriggerProperty(source).SetTargetBrick(brickA).AddTargetBrick(brickB);
        // Shares its list objects with r, so source and target of the copy are the same lists.
        // Clearing first and then adding from the source would lose both bricks.
        var plainCopy = r;

        r.CopyFrom(plainCopy);
        Assert.Equal(new[] { brickA, brickB }, r.targetBricks);

        // The same trap through the setters, where a list is handed back to the record that owns
        // it.
        r.SetTargetBricks(r.targetBricks);
        r.SetTargetBalls(r.targetBalls);
        r.SetTargetLineSegments(r.targetLineSegments);
        r.SetAttributes(r.attributes);
        Assert.Equal(new[] { brickA, brickB }, r.targetBricks);
    }

    /// <summary>
    /// The given list is read and not kept, so the caller's list does not become the record's. Null
    /// counts as no targets: it empties the list and does not replace it with null.
    /// </summary>
    [Fact]
    public void List_setters_refill_the_same_list_object_and_a_missing_argument_leaves_it_empty()
    {
        var r = new TriggerProperty(source).SetTargetBrick(brickA);
        var list = r.targetBricks;
        r.SetTargetBricks(new List<ReflectionBrick> { brickB });
        Assert.Same(list, r.targetBricks);
        Assert.Equal(new[] { brickB }, r.targetBricks);

        r.SetTargetBricks(null);
        Assert.Same(list, r.targetBricks);
        Assert.Empty(r.targetBricks!);
    }

    [Fact]
    public void An_empty_record_gets_the_lists_it_is_given_targets_for()
    {
        var empty = default(TriggerProperty);
        empty.SetTargetBricks(new List<ReflectionBrick> { brickA });
        Assert.Equal(new[] { brickA }, empty.targetBricks);

        var other = default(TriggerProperty);
        // The target has no lists yet, so CopyFrom has to make them, including those for which the
        // source has no elements.
        other.CopyFrom(new TriggerProperty(source).SetTargetBrick(brickB));
        Assert.Equal(new[] { brickB }, other.targetBricks);
        Assert.Empty(other.targetBalls!);

        // Single-item setters on a record that never had lists make them instead of failing.
        var bare = default(TriggerProperty).SetTargetBrick(brickA).AddTargetBrick(brickB);
        Assert.Equal(new[] { brickA, brickB }, bare.targetBricks);
        // Clearing creates nothing: a record without lists still has null afterwards.
        bare = default(TriggerProperty).ClearTargetBricks().Clear();
        Assert.Null(bare.targetBricks);
    }

    /// <summary>
    /// The six are areaScale, triggerMagic, snapTransform, isPrioritySelect, afterProc and
    /// targetLineSegments. Each is given a value other than its default, so that a reset would
    /// show.
    /// </summary>
    [Fact]
    public void Clear_resets_the_record_in_place_but_keeps_the_six_fields_it_leaves_alone()
    {
        var magic = new SceneObject("magic").AddComponent<TestMagic>();
        Action after = () => { };
        var segments = new List<IReflectionLineSegment>();
        var snap = new SceneObject("snap").AddComponent<SnapTransform>();
        var r = new TriggerProperty(source)
            .SetTriggerBrick(brickA)
            .SetTriggerCenter(Vector2.One)
            .SetTriggerDamage(4)
            .SetTimeFactor(0.02f)
            .SetProcFactor(2)
            .SetAreaScale(1.5f)
            .SetTriggerMagic(magic)
            .SetPrioritySelect(true)
            .SetSnapTransform(snap)
            .SetCheckString("tag")
            .SetProcessedDamage(8)
            .SetDamageProperty(new DamageProperty(new SimpleStatus(1, 1, 1)))
            .SetTargetBrick(brickA)
            .SetTargetLineSegments(segments)
            .AddBeforeFinal((_, _) => { })
            .AddAfterProc(after);
        // Taken from r and not from segments, because the setter copies elements into the record's
        // own list.
        var ownSegments = r.targetLineSegments;
        r.targetLineSegments!.Add(new SceneObject("wall").AddComponent<FreeReflectionLine>());
        // A copy of the record from before Clear. Its plain fields keep their old values, but its
        // lists are the same objects as those of r.
        var handedOut = r;
        var statusBefore = r.mainStatus;

        var cleared = r.Clear();

        Assert.Null(r.triggerBrick);
        Assert.Null(r.triggerObj);
        Assert.Equal(Vector2.Zero, r.triggerCenter);
        Assert.Equal(0f, r.triggerDamage);
        Assert.Equal(1f, r.timeFactor);
        Assert.Equal(0f, r.procFactor);
        Assert.Null(r.checkString);
        Assert.Null(r.processedDamageHolder);
        Assert.Null(r.beforeFinal);
        Assert.Null(r.damageProperty.status);
        Assert.NotSame(statusBefore, r.mainStatus);
        // The first argument is read before Clear runs again, so this compares the status from the
        // first Clear with that from the second: each call makes a new one.
        Assert.NotSame(r.mainStatus, r.Clear().mainStatus);
        Assert.Equal(0f, r.mainStatus!.Red);

        Assert.Equal(1.5f, r.areaScale);
        Assert.Same(magic, r.triggerMagic);
        Assert.Same(snap, r.snapTransform);
        Assert.True(r.isPrioritySelect);
        Assert.Same(after, r.afterProc);
        Assert.Same(ownSegments, r.targetLineSegments);
        Assert.Single(r.targetLineSegments!);

        // The lists are emptied in place, so copies handed out before see them empty too.
        Assert.Empty(handedOut.targetBricks!);
        Assert.Same(r.targetBricks, cleared.targetBricks);
    }

    /// <summary>
    /// SetProcessedDamage puts a new box into the record and does not write into the old one. The
    /// earlier copy therefore keeps 5, whereas a value written into a shared box would reach both
    /// records.
    /// </summary>
    [Fact]
    public void A_new_damage_box_is_not_seen_by_copies_made_before_it()
    {
        var r = new TriggerProperty(source).SetProcessedDamage(5);
        var earlier = r;
        r.SetProcessedDamage(6);
        Assert.Equal(5f, earlier.processedDamageHolder!.Value);
        Assert.Equal(6f, r.processedDamageHolder!.Value);
    }

    [Fact]
    public void Callbacks_run_in_the_order_they_were_added_and_the_final_chain_can_be_dropped()
    {
        var order = new List<int>();
        // The first callback adds the value itself and the second ten times the value, so a final
        // value of 2 gives 2 and then 20, which makes the order visible. The 0 comes only when
        // afterProc is called.
        var r = new TriggerProperty(source)
            .AddBeforeFinal((_, f) => order.Add((int)f))
            .AddBeforeFinal((_, f) => order.Add((int)f * 10))
            .AddAfterProc(() => order.Add(0));
        r.beforeFinal!(r, 2);
        r.afterProc!();
        Assert.Equal(new[] { 2, 20, 0 }, order);

        // Drops only the chain that runs before the final value; what was added with AddAfterProc
        // stays.
        r.ClearOnFinal();
        Assert.Null(r.beforeFinal);
        Assert.NotNull(r.afterProc);
    }
}
