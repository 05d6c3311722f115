/*
 * Turns a magic coin dropped on this area into a reroll event for the game flow; one acceptance
 * test decides both whether the drop counts and which hint shows while something is held.
 */
namespace Runeline;

/// <summary>The reroll area of the upgrade board: the coin token dropped here pays for a new offer.</summary>
public sealed class UpgradeRerollSystemUiArea : InteractiveUi
{
    public PositionFx? rerollFx;

    public PositionFx? rerollFxInfinity;

    static UpgradeManager? Upgrades => GameManager.Instance?.UpgradeManager;

    /// <summary>
    /// False for an empty Artifact, a token that is not a magic coin, a missing manager, or while
    /// CanReroll is false.
    /// </summary>
    static bool Accepts(InteractiveUi sourceUi) =>
        sourceUi is UpgradeArtifactUi { Artifact: { } token } && token.IsMagicCoin && Upgrades is { CanReroll: true };

    public override bool CheckUiOver(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override bool CheckInteractive(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override void OnUiHold(InteractiveUi targetUi, bool isOver) =>
        SetHintState(
            !Accepts(targetUi) ? HintState.None
            : isOver ? HintState.Select
            : HintState.Hint
        );

    public override void OnUiRelease(InteractiveUi targetUi) => SetHintState(HintState.None);

    public override void Interactive(InteractiveUi sourceUi)
    {
        // A missing upgrade manager fails the pattern, so rerollFx plays.
        var fx = Upgrades is { IsInfinityCoin: true } ? rerollFxInfinity : rerollFx;
        fx?.NewFx(sourceUi.UiCenter);
        GameManager.Instance?.SendEvent(GameFlowEvent.RerollUpgrade);
    }
}
