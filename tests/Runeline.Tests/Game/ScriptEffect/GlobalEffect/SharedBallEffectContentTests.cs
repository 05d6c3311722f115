/*
 * Writes small content files to a scratch folder and runs the checker over them. Two ball effects
 * differ only in the isGlobalEffect mark, and two global effects each share one of them, so any
 * difference in the report comes from the mark.
 */
using Engine;

namespace Runeline.Tests.Game.ScriptEffect.GlobalEffects;

/// <summary>The checker's word on a ball effect that a global effect shares among all the balls of a side.</summary>
public sealed class SharedBallEffectContentTests : ScratchContentTests
{
    public SharedBallEffectContentTests()
        : base("shared-fx-lint-")
    {
        // The files name their components by type, so the assembly that holds those types is
        // registered before any test lints.
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
    }

    [Fact]
    public void A_shared_ball_effect_without_the_shared_mark_is_reported_and_one_with_it_is_not()
    {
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

        var errors = Lint();
        // The error is reported against the global effect that does the sharing, not against the
        // ball effect that lacks the mark.
        Assert.Contains(errors, e => e.StartsWith("effects/round.yaml") && e.Contains("isGlobalEffect"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/shared-round"));
    }
}
