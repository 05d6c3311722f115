namespace Runeline;

/// <summary>The skip area of the upgrade board: the coin or cancel token dropped here passes on the offer.</summary>
public sealed class UpgradeAdandonSystemUiArea : InteractiveUi
{
    static bool Accepts(InteractiveUi sourceUi) => sourceUi is UpgradeArtifactUi { Artifact.type: ArtifactType.System };

    public override bool CheckUiOver(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override bool CheckInteractive(InteractiveUi sourceUi) => Accepts(sourceUi);

    public override void OnUiHold(InteractiveUi targetUi, bool isOver) =>
        SetHintState(
            !Accepts(targetUi) ? HintState.None
            : isOver ? HintState.Select
            : HintState.Hint
        );

    public override void OnUiRelease(InteractiveUi targetUi) => SetHintState(HintState.None);

    public override void Interactive(InteractiveUi sourceUi) => GameManager.Instance?.SendEvent(GameFlowEvent.AbandonUpgrade);
}
