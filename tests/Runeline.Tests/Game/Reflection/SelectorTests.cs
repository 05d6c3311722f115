/*
 * Checks that weighted ball selection is exact in each cycle, not just on average: with weights 2
 * and 3, five draws give two from the first list and three from the second, in whatever order.
 */
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class SelectorTests
{
    public SelectorTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void Each_refill_of_the_bag_gives_each_list_its_share()
    {
        var first = new SceneObject("first").AddComponent<SimpleReflectionBall>();
        var second = new SceneObject("second").AddComponent<SimpleReflectionBall>();
        var selector = new StablizeRandomBallSelector
        {
            wieght1 = 2,
            ballList1 = new List<ReflectionBall> { first },
            wieght2 = 3,
            ballList2 = new List<ReflectionBall> { second },
        };
        // The same selector serves three rounds, so a pick carried over from one refill to the
        // next would break a later count.
        for (var round = 0; round < 3; round++)
        {
            var picks = new List<ReflectionBall?>();
            for (var i = 0; i < 5; i++)
                picks.Add(selector.GetBall());
            Assert.Equal(2, picks.FindAll(b => b == first).Count);
            Assert.Equal(3, picks.FindAll(b => b == second).Count);
        }
        // A selector with nothing to choose from answers null.
        Assert.Null(new StablizeRandomBallSelector().GetBall());
        Assert.Null(new RandomBallSelector().GetBall());
    }
}
