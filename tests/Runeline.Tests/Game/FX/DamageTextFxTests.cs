/*
 * Exercises damage numbers on two levels: straight from a template through NewDamageText, and
 * through bricks that take their templates from GeneralResourceManager when hit. Template builds a
 * number with round figures, so that height, tint and lifetime can be worked out by hand.
 * BrickWithNumbers installs such templates and turns the setting on, and Live reads back what
 * shows under the scene's fxRoot. Frames last 0.02 s, and text changes only when one runs, so
 * tests step a frame before reading a joined sum.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Generators;
using Runeline.Tools.Trails;

namespace Runeline.Tests.Game.FX;

public class DamageTextFxTests
{
    readonly FxScene scene = new();

    /// <summary>A number that rises 2 units over one second, dims from white to half alpha and joins damage for 0.3 s.</summary>
    static DamageTextFx Template(string name = "Number")
    {
        var t = FxScene.Template<DamageTextFx>(name);
        t.text = FxScene.Child<FieldText>(t, "Text");
        t.trail = FxScene.Child<DirectCurveTrail>(t, "Trail");
        var launch = FxScene.Child<OffsetPointGenerator>(t, "Launch");
        launch.offset = new Vector2(0, 2);
        t.launchTarget = launch;
        t.duration = 1f;
        t.dotInterval = 0.3f;
        t.color = new Gradient(new Color(1, 1, 1, 1), new Color(1, 1, 1, 0.5f));
        return t;
    }

    /// <summary>
    /// The half cases tell rounding up from rounding to even, which would give 0.2 for 0.25 and 10
    /// for 10.5. 9.96 rounds to 10 and so loses its decimal, while 9.94 stays below ten as 9.9. The
    /// flag only matters below ten: it turns 3 into 3.0 but leaves 10.5 as 11.
    /// </summary>
    [Theory]
    [InlineData(12.4f, false, "12")]
    [InlineData(9.96f, false, "10")]
    [InlineData(9.94f, false, "9.9")]
    [InlineData(3f, false, "3")]
    [InlineData(3f, true, "3.0")]
    [InlineData(0.25f, false, "0.3")]
    [InlineData(10.5f, true, "11")]
    public void Numbers_show_whole_from_ten_and_one_decimal_below_rounding_halves_up(float damage, bool alwaysDecimal, string shown) =>
        Assert.Equal(shown, DamageTextFx.Format(damage, alwaysDecimal));

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1600f, 2f)]
    [InlineData(0f, 0.5f)]
    public void Size_grows_with_the_fourth_root_of_the_damage_from_a_floor(float damage, float scale)
    {
        var t = Template();
        // The floor applies to the ratio before the root: 1600 / 100 = 16 gives 2, while 1 / 100 =
        // 0.01 is raised to 0.0625 and gives 0.5, as zero damage does.
        t.minScale = 0.0625f;
        t.damageScaleBase = 100f;
        var fx = t.NewDamageText(damage, Vector2.Zero);
        Assert.Equal(scale, fx.text!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_number_rises_along_its_trail_tinted_fading_and_goes_back_after_its_duration()
    {
        var t = Template();
        var fx = t.NewDamageText(5f, new Vector2(3, 4)).SetColor(new Color(1, 0.5f, 0, 1));
        Assert.Equal(new Vector3(3, 4, -22), fx.Transform.Position);
        Assert.Equal("5", fx.text!.text);

        // 25 frames are 0.5 s, half the life: half of the 2 unit rise is 1, and the gradient's
        // alpha is midway between 1 and 0.5, so the tint comes out at 0.75 alpha.
        FxScene.Frames(25);
        var p = fx.text.Transform.LocalPosition;
        Assert.Equal(1f, p.Y, 3);
        Assert.Equal(-0.5f, p.Z, 3);
        Assert.Equal(new Color(1, 0.5f, 0, 0.75f).ToString(), fx.text.color.ToString());

        // 51 frames in all make 1.02 s, just past the one second life. The pool counts idle
        // numbers under the template they were made from.
        FxScene.Frames(26);
        Assert.False(fx.InUse);
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(t));
    }

    [Fact]
    public void Added_damage_shows_on_the_next_frame_and_still_counts_once_the_number_is_old()
    {
        var fx = Template().NewDamageText(2f, Vector2.Zero);
        fx.AddDamage(3f);
        Assert.Equal("2", fx.text!.text);
        FxScene.Frame();
        Assert.Equal("5", fx.text.text);

        // Over 0.4 s have now passed against an interval of 0.3 s. AddDamage still accepts the
        // blow, so keeping to the interval is up to the caller, who asks IsOverDotInterval.
        FxScene.Frames(20);
        Assert.True(fx.IsOverDotInterval());
        fx.AddDamage(10f);
        FxScene.Frame();
        Assert.Equal("15", fx.text.text);
    }

    static (ReflectionBrick brick, DamageTextFx direct, DamageTextFx dot) BrickWithNumbers(FxScene scene, Vector2 at)
    {
        var resources = scene.game.GeneralResourceManager;
        // A template that is already installed is kept, so a second brick in the same scene shares
        // the first one's templates and therefore their pool.
        var direct = resources.normalDirectDamage ??= Template("Direct");
        var dot = resources.normalDotDamage ??= Template("Dot");
        scene.game.SettingManager.DamageText = true;
        var brick = Bricks.Make(new SceneObject("Enemy").AddComponent<FieldEnemy>(), 1000f, at);
        brick.displayDamage = true;
        FxScene.Frame();
        return (brick, direct, dot);
    }

    static DamageProperty Burn(Color tint)
    {
        var p = Bricks.Hit();
        p.damageType = DamageTriggerType.Dot;
        p.damageColor = tint;
        return p;
    }

    /// <summary>
    /// Inactive objects are not asked for. Tests index the result and compare it in order, so they
    /// depend on the order in which the children are listed.
    /// </summary>
    static List<DamageTextFx> Live(FxScene scene)
    {
        var list = new List<DamageTextFx>();
        scene.fxRoot.SceneObject.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void A_brick_shows_each_hit_alone_and_joins_ticks_of_one_source_and_tint_while_young()
    {
        var (brick, _, _) = BrickWithNumbers(scene, new Vector2(2, 1));
        var red = new Color(1, 0, 0, 1);
        var hit = Bricks.Hit();
        hit.damageColor = red;
        // Five hits give four numbers: the direct blows stay apart as 4 and 4, the red ticks join
        // as 1 + 2 = 3, and the blue tick stands alone as 5.
        brick.Damage(4f, hit);
        brick.Damage(4f, hit);
        brick.Damage(1f, Burn(red));
        brick.Damage(2f, Burn(red));
        brick.Damage(5f, Burn(new Color(0, 0, 1, 1)));
        FxScene.Frame();

        var numbers = Live(scene);
        Assert.Equal(4, numbers.Count);
        Assert.Equal(["4", "4", "3", "5"], numbers.Select(n => n.text!.text));
        Assert.All(numbers, n => Assert.Equal(new Vector3(2, 1, -22), n.Transform.Position));
        Assert.Equal(red, numbers[2].textColor);

        // The red tick's number is now older than its 0.3 s window but still within its one second
        // life, so the new tick makes a fifth number beside the four.
        FxScene.Frames(20);
        brick.Damage(1f, Burn(red));
        FxScene.Frame();
        Assert.Equal(5, Live(scene).Count);
    }

    [Fact]
    public void A_brick_s_tick_never_joins_a_number_that_has_been_handed_to_another_brick()
    {
        var (first, _, dot) = BrickWithNumbers(scene, new Vector2(0, 0));
        var (second, _, _) = BrickWithNumbers(scene, new Vector2(5, 5));
        first.Damage(1f, Burn(Color.white));
        var firstNumber = Live(scene)[0];
        // 55 frames are 1.1 s, so the number has gone back to the pool and the second brick's tick
        // takes the same instance. It is young again by then, so its age alone could not tell the
        // first brick to leave it.
        FxScene.Frames(55);
        Assert.False(firstNumber.InUse);

        second.Damage(7f, Burn(Color.white));
        Assert.True(firstNumber.InUse);
        Assert.Equal(new Vector3(5, 5, -22), firstNumber.Transform.Position);
        first.Damage(2f, Burn(Color.white));
        FxScene.Frame();

        // A wrong join would read 9 here. The pool ends up empty because its one idle number was
        // reused and the other had to be made new.
        Assert.Equal("7", firstNumber.text!.text);
        Assert.Equal(2, Live(scene).Count);
        Assert.Equal(0, scene.game.ObjPoolManager.IdleCount(dot));
    }

    [Fact]
    public void Numbers_stay_hidden_while_the_setting_is_off()
    {
        var (brick, _, _) = BrickWithNumbers(scene, Vector2.Zero);
        // This has to follow the helper, which turns the setting on.
        scene.game.SettingManager.DamageText = false;
        brick.Damage(4f, Bricks.Hit());
        brick.Damage(4f, Burn(Color.white));
        Assert.Empty(Live(scene));
    }

    [Fact]
    public void A_core_gathers_the_direct_damage_of_a_step_into_one_number_per_tint()
    {
        var resources = scene.game.GeneralResourceManager;
        resources.coreDirectDamage = Template("CoreDirect");
        resources.coreDotDamage = Template("CoreDot");
        scene.game.SettingManager.DamageText = true;
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        var sub = Bricks.Make(enemy, 100f, new Vector2(1, 0));
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 100f, sub);
        FxScene.Frame();

        sub.Damage(3f, Bricks.Hit());
        core.Damage(4f, Bricks.Hit());
        sub.Damage(2f, Burn(Color.white));
        // Only the tick has a number so far; the direct 3 and 4 wait in the core until the step
        // ends.
        Assert.Single(Live(scene));
        core.OnEndOfPassTime();
        // The second call must add nothing: the first has already shown 3 + 4 = 7 and emptied the
        // sum. Both numbers stand at the origin although the sub-brick was hit at (1, 0).
        core.OnEndOfPassTime();
        FxScene.Frame();

        var numbers = Live(scene);
        Assert.Equal(["2", "7"], numbers.Select(n => n.text!.text).Order());
        Assert.All(numbers, n => Assert.Equal(new Vector3(0, 0, -22), n.Transform.Position));
    }
}
