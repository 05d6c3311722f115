using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The tide in the Drowned Carillon's hearts shows how many of them still ring.</summary>
public class CarillonHeartTideTests
{
    static (bool lone, bool pair) Look(ReflectionBrick heart)
    {
        var tide = heart.currentStageFx!;
        Assert.Null(tide.dedicatedStageParticles[0]);
        return (tide.dedicatedStageParticles[1]!.IsPlaying, tide.dedicatedStageParticles[2]!.IsPlaying);
    }

    [Fact]
    public void Both_hearts_hold_a_calm_tide_and_the_last_one_churns_once_the_other_is_broken()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        var manager = GameManager.Instance!.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>("enemies/drowned-carillon"), 0);
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("battle"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no battle ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var enemy = Assert.IsType<IndividualEnemy>(manager.currentEnemy);
        Assert.Equal("enemy_drowned_carillon", enemy.SourceSpecies!.nameKey);
        var hearts = enemy.coreBricks.ToList();
        Assert.Equal(2, hearts.Count);
        Assert.All(hearts, h => Assert.Equal((false, true), Look(h)));

        // The clapper is kept whole, so that the tide goes on flowing; the heart broken is the one it does not hang from.
        var clapper = enemy.bricks.Find(b => b.SceneObject.Name == "Carillon Clapper")!;
        clapper.maxHp = 1e6f;
        void Frame()
        {
            clapper.Heal(clapper.MaxHp, false);
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var last = hearts.Find(h => h == clapper.OwnerCore) ?? hearts[1];
        var broken = hearts.Find(h => h != last)!;
        var brokenTide = broken.currentStageFx!;
        for (var i = 0; i < 400 && broken.IsAlive; i++)
        {
            EnemyField.HitCore(broken, 400);
            Frame();
        }
        Assert.False(broken.IsAlive);
        // The next drop of the tide that flies into the last heart shows it alone; the broken heart's tide is gone.
        for (var t = 0f; t < 25f && Look(last) != (true, false); t += ShippedGame.Frame)
            Frame();
        Assert.True(clapper.IsAlive);
        Assert.Equal((true, false), Look(last));
        Assert.True(brokenTide.hasUnattach);
    }
}
