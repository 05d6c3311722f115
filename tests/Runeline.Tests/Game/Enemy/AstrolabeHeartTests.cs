using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The Great Astrolabe's hearts: each wears down only under the blows that strike it, while every blow wears the astrolabe down.</summary>
public class AstrolabeHeartTests
{
    [Fact]
    public void A_blow_on_an_arc_wears_the_astrolabe_but_not_its_heart_and_a_heart_falls_to_its_own_blows_and_the_last_to_fall_fells_it()
    {
        using var f = new EnemyField();
        var astrolabe = f.Shipped("enemies/great-astrolabe");
        var hearts = astrolabe.coreBricks;
        Assert.Equal(3, hearts.Count);
        Assert.All(hearts, h => Assert.Equal(typeof(CoreReflectionBrick), h.GetType()));
        var heart = hearts[0];
        var arc = heart.SubBricks.First(b => b.TempHp > 0 && float.IsFinite(b.TempHp));

        // A blow on the arc: the astrolabe loses what the arc lost; the heart keeps every point.
        var (whole, own) = (astrolabe.FrameCurrentHp, heart.TempHp);
        var arcBefore = arc.TempHp;
        arc.Damage(10, default);
        var arcLost = arcBefore - arc.TempHp;
        EnemyField.Step();
        Assert.True(arcLost > 0);
        Assert.Equal(whole - arcLost, astrolabe.FrameCurrentHp, 2);
        Assert.Equal(own, heart.TempHp);

        // A blow on the heart wears down both.
        whole = astrolabe.FrameCurrentHp;
        heart.Damage(100, default);
        EnemyField.Step();
        var heartLost = own - heart.TempHp;
        Assert.True(heartLost > 0);
        Assert.Equal(whole - heartLost, astrolabe.FrameCurrentHp, 2);

        // Struck down, the heart falls on its own and the astrolabe stands on its other two.
        heart.Damage(100000, default);
        for (var i = 0; i < 5; i++)
            EnemyField.Step();
        Assert.False(heart.IsAlive);
        Assert.Equal(2, hearts.Count(h => h.IsAlive));
        Assert.True(astrolabe.FrameCurrentHp > 0);
        Assert.Equal(0, f.flow.Count(GameFlowEvent.EnemyDefeated));

        // With the last heart gone the astrolabe falls, whatever its arcs have left.
        foreach (var h in hearts.Where(h => h.IsAlive))
            h.DirectDestroy(true);
        for (var i = 0; i < 5; i++)
            EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
    }
}
