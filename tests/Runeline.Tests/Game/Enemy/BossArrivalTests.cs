/*
 * Loads each shipped boss, has the enemy manager create it, and samples the alpha of its "Boss
 * Crest" sprite frame by frame until the enter event is counted. The peak alpha, the time of
 * arrival and the alpha left at that moment then show that the crest flared and faded before the
 * boss counted as arrived.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

/// <summary>How a shipped boss makes itself known as it arrives.</summary>
public class BossArrivalTests
{
    [Theory]
    [InlineData("enemies/loft-keeper")]
    [InlineData("enemies/elder-bramble-grown")]
    [InlineData("enemies/great-astrolabe")]
    [InlineData("enemies/prism-warden")]
    public void A_boss_flares_its_crest_once_as_it_settles_and_arrives_when_the_crest_has_faded(string address)
    {
        using var f = new EnemyField();
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var manager = f.game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>(address), 0);
        manager.CreateNewEnemy();
        var enemy = manager.currentEnemy!;
        var crest = enemy.Transform.Find("Boss Crest")!.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.True(enemy.SourceSpecies!.IsBoos);

        f.flow.passTime = false;
        var brightest = 0f;
        var arrivedAt = -1f;
        // Stops at the first counted arrival or after 3 s; arrivedAt then stays -1 and fails the
        // check below.
        for (var t = 0f; t < 3f && arrivedAt < 0f; t += 0.02f)
        {
            EnemyField.Frames(0.02f);
            brightest = MathF.Max(brightest, crest.color.a);
            if (f.flow.Count(GameFlowEvent.EnemyHasEnter) > 0)
                arrivedAt = t;
        }
        Assert.InRange(brightest, 0.7f, 0.9f);
        // The time is noted before t is advanced, so 1.18 marks the frame that completes about 1.2
        // s.
        Assert.True(arrivedAt >= 1.18f, $"arrived at {arrivedAt} s, before its crest had faded");
        Assert.True(crest.color.a < 0.05f, $"the crest should have faded by the arrival, is at {crest.color.a}");
    }
}
