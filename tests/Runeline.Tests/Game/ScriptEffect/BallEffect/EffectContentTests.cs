using Engine;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public sealed class EffectContentTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "effect-lint-" + Guid.NewGuid().ToString("N"));

    public EffectContentTests()
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
        RunelineRuntime.ResetAll();
    }

    void Write(string address, string text)
    {
        var path = Path.Combine(root, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    static string Effect(string type, string fields) => $"type: SceneObject\ncomponents:\n  - type: {type}\n{fields}";

    [Fact]
    public void The_checker_refuses_endless_splits_main_effects_without_time_and_time_chains_that_never_pass()
    {
        Write("effects/still", Effect("DurationBallEffect", "    duration: 0\n"));
        Write("effects/lasting", Effect("DurationBallEffect", "    duration: 3\n"));
        Write("effects/fork", Effect("ForkCloneBallEffect", "    duration: 1\n"));
        Write("effects/holder", Effect("DurationBallEffect", "    duration: 3\n    defaultAffiliatedEffect: [effects/fork]\n"));
        Write("effects/good-link", Effect("LinkCloneBallEffect", "    duration: 1\n    additionEffects: [effects/lasting]\n"));
        Write("effects/bad-link", Effect("LinkCloneBallEffect", "    duration: 1\n    additionEffects: [effects/holder]\n"));
        Write("effects/bad-seal", Effect("CollisionSealTriggerBallEffect", "    sealEnchantEffects: [effects/still]\n"));
        Write("effects/tick", Effect("TimeScaleBallEffect", "    afterEffect: effects/tock\n"));
        Write("effects/tock", Effect("TimeScaleBallEffect", "    afterEffect: effects/tick\n"));
        Write("effects/slow", Effect("TimeScaleBallEffect", "    duration: 2\n    afterEffect: effects/slow\n"));

        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();

        Assert.Contains(errors, e => e.StartsWith("effects/bad-link") && e.Contains("splits the ball again"));
        Assert.Contains(errors, e => e.StartsWith("effects/bad-seal") && e.Contains("never acts"));
        Assert.Contains(errors, e => e.StartsWith("effects/tick") && e.Contains("afterEffect"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/good-link") || e.StartsWith("effects/slow") || e.StartsWith("effects/holder"));
    }
}
