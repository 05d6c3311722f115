using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.FX;

/// <summary>What a shipped brick shows while it guards itself, and when its guard is about to close.</summary>
public class GuardLookTests
{
    static float Alpha(BrickShieldFx? look, string child) =>
        look == null ? 0f : look.Transform.Find(child)!.SceneObject.GetComponent<SpriteRenderer>()!.color.a;

    static Quaternion Turn(BrickShieldFx look) => look.Transform.Find("Ward")!.Rotation;

    [Fact]
    public void A_scarab_drawn_tight_wears_turning_wards_on_its_belly_that_fall_when_a_leg_breaks_and_rise_again()
    {
        using var f = new EnemyField(g => g.enemyManager.attackSpeedValueByLevel = new List<float> { 1f });
        var enemy = f.Arrived<IndividualEnemy>("enemies/dune-scarab");
        EnemyField.Frames(0.3f);
        var heart = enemy.coreBricks[0];
        var belly = enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Pane", StringComparison.Ordinal));
        var plate = enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Carapace", StringComparison.Ordinal));
        var leg = enemy.bricks.First(b => b.SceneObject.Name.StartsWith("Scarab Leg", StringComparison.Ordinal));

        // Drawn tight: the heart and the belly wear the ward over themselves, the shell and legs do not.
        foreach (var brick in new[] { heart, belly })
        {
            Assert.NotNull(brick.currentDefenceFx1);
            Assert.Equal(brick.Transform, brick.currentDefenceFx1!.Transform.Parent);
            Assert.InRange(Alpha(brick.currentDefenceFx1, "Ward"), 0.55f, 0.65f);
        }
        Assert.Null(plate.currentDefenceFx1);
        Assert.Null(leg.currentDefenceFx1);

        // The ward turns while the battle runs and holds still while the field stands.
        var ward = belly.currentDefenceFx1!;
        var before = Turn(ward);
        EnemyField.Frames(0.2f);
        var turned = Turn(ward);
        Assert.NotEqual(before, turned);
        f.flow.passTime = false;
        EnemyField.Frames(0.2f);
        Assert.Equal(turned, Turn(ward));
        f.flow.passTime = true;

        // A broken leg loosens the shell and the wards fade; six seconds on they rise again.
        leg.Damage(1000, default);
        EnemyField.Frames(0.3f);
        Assert.True(Alpha(ward, "Ward") < 0.01f, $"the ward should fall with the shell, is at {Alpha(ward, "Ward")}");
        Assert.True(Alpha(heart.currentDefenceFx1, "Ward") < 0.01f);
        EnemyField.Frames(6.2f);
        Assert.Same(ward, belly.currentDefenceFx1);
        Assert.InRange(Alpha(ward, "Ward"), 0.55f, 0.65f);
    }
}
