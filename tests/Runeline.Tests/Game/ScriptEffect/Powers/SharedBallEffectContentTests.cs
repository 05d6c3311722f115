/*
 * Lints small YAML scenes in a temp folder to check the rule between a global effect and the ball
 * effect it shares. Each scene names another by its address, so the linter has to follow
 * allBallEffect from the global effect into the ball effect. The constructor registers the effect
 * types before linting, and Dispose clears the folder and the runtime.
 */
using Engine;

namespace Runeline.Tests.Game.ScriptEffect.Powers;

/// <summary>The checker's word on a ball effect that a global effect shares among all the balls of a side.</summary>
public sealed class SharedBallEffectContentTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "shared-fx-lint-" + Guid.NewGuid().ToString("N"));

    public SharedBallEffectContentTests()
    {
        RunelineRuntime.ResetAll();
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

    [Fact]
    public void A_shared_ball_effect_without_the_shared_mark_is_reported_and_one_with_it_is_not()
    {
        // The two ball effects differ only in isGlobalEffect, so that flag alone decides the
        // outcome.
        Write("effects/count", "type: SceneObject\ncomponents:\n  - { type: EventTriggerBallEffect, duration: .inf }\n");
        Write("effects/shared-count", "type: SceneObject\ncomponents:\n  - { type: EventTriggerBallEffect, isGlobalEffect: true, duration: .inf }\n");
        Write(
            "effects/round",
            "type: SceneObject\ncomponents:\n  - { type: BallEffectGlobalEffect, faction: Witch, allBallEffect: effects/count }\n"
        );
        Write(
            "effects/shared-round",
            "type: SceneObject\ncomponents:\n  - { type: BallEffectGlobalEffect, faction: Witch, allBallEffect: effects/shared-count }\n"
        );

        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        // The error belongs to the scene that refers to the unmarked effect, not to effects/count
        // itself.
        Assert.Contains(errors, e => e.StartsWith("effects/round.yaml") && e.Contains("isGlobalEffect"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/shared-round"));
    }
}
