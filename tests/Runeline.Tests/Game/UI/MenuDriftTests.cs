using System.Numerics;
using Engine;
using Runeline.Tests.Game.FX;

namespace Runeline.Tests.Game.UI;

/// <summary>The faint stars behind the menu's title drift across its sky and come round again.</summary>
public class MenuDriftTests
{
    readonly FxScene scene = new();

    public MenuDriftTests()
    {
        ContentTypes.Register(typeof(DamageTextFx).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
    }

    [Fact]
    public void The_menu_stars_drift_slowly_and_wrap_round_within_the_sky()
    {
        var drift = SceneObject
            .Instantiate(Content.Load<SceneObject>("ui/menu-drift"), scene.fxRoot)
            .GetComponent<Runeline.Tools.Objects.LoopMoveGroup>()!;
        var stars = drift.targetTransforms;
        Assert.True(stars.Count >= 5);
        var start = new List<float>();
        foreach (var s in stars)
            start.Add(s.LocalPosition.X);
        var wrapped = 0;
        var last = new List<float>(start);
        for (var frame = 0; frame < 1000; frame++)
        {
            FxScene.Frame();
            for (var i = 0; i < stars.Count; i++)
            {
                var x = stars[i].LocalPosition.X;
                Assert.InRange(x, drift.xRange.X, drift.xRange.Y);
                if (x < last[i])
                    wrapped++;
                last[i] = x;
            }
        }
        // Twenty seconds at a slow drift: each has moved about two and a half units, and some came round.
        for (var i = 0; i < stars.Count; i++)
        {
            var moved = last[i] - start[i];
            if (moved < 0)
                moved += drift.xRange.Y - drift.xRange.X;
            Assert.InRange(moved, 2f, 3f);
        }
        Assert.True(wrapped > 0);
    }
}
