/*
 * Launches each shipped shot straight down from low in the field, runs three seconds of frames,
 * then checks that the enemy shot is gone and the player's mana has fallen by that shot's own
 * drain.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The shots that enemies loose at the player's side.</summary>
public class EnemyProjectileTests
{
    [Theory]
    [InlineData("projectiles/falling-star", 8f)]
    [InlineData("projectiles/hourglass-star", 16f)]
    [InlineData("projectiles/briar-thornball", 16f)]
    public void A_shot_that_leaves_the_field_below_drains_the_players_mana_once(string address, float drain)
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        GameStateMechineSystem.Instance.SwitchState(new BattleProbeState());
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var before = field.Status.CurrentMana;
        var shot = ProjectileFunc.Launch(Content.Load<ReflectionBall>(address), new Vector2(0, -7), -Vector2.UnitY, 20, (SceneObject?)null);
        Assert.NotNull(shot);
        Assert.Equal(ReflectionFaction.Enemy, shot.Faction);

        // About 150 frames of 0.02 s give the shot time to cross the lower edge and be removed.
        for (var t = 0f; t < 3f; t += 0.02f)
            EngineHost.RunFrame(0.02f);

        Assert.False(shot.Exists());
        // A drain taken twice would leave the falling star's case at before - 16 instead of before
        // - 8, so this also proves the "once".
        Assert.Equal(before - drain, field.Status.CurrentMana, 3);
    }
}
