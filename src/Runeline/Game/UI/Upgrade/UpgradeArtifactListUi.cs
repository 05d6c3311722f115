using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The offer row of the upgrade board: the offered rune icons and, in its own place, the coin or cancel token.</summary>
public sealed class UpgradeArtifactListUi : ArtifactListUi
{
    /// <summary>The token icon template.</summary>
    public ArtifactUiBase? additionArtifacyUi;

    /// <summary>The token's place.</summary>
    public Transform? additionArtifact;

    [NonSerialized]
    ArtifactUiBase? additionalUi;

    [NonSerialized]
    ArtifactUiBase? additionalBackUi;

    /// <summary>The draggable token.</summary>
    public ArtifactUiBase? AdditionalUi => additionalUi.Exists() ? additionalUi : null;

    /// <summary>The locked token that stays in place and shows the count.</summary>
    public ArtifactUiBase? AdditionalBackUi => additionalBackUi.Exists() ? additionalBackUi : null;

    public Transform? AdditionUiTransform => additionArtifact;

    public override void Show(Action? onFinished)
    {
        UpdateListTransform();
        ShowPlane();
        ShowArtifact();
    }

    public override void Hide(Action? onFinished) => HideArtifact(() => HidePlane(onFinished));

    /// <summary>Puts a token in the token's place; with <paramref name="generalBackIcon"/> a locked copy under it shows the count.</summary>
    public void SetAdditionArtifact(ArtifactSO token, bool generalBackIcon)
    {
        DestroyTokens();
        additionalUi = MakeToken(token);
        if (generalBackIcon)
        {
            additionalBackUi = MakeToken(token);
            if (additionalBackUi != null)
            {
                additionalBackUi.isLock = true;
                // Just behind the draggable one, so that lifting it uncovers the count.
                additionalBackUi.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
            }
        }
    }

    ArtifactUiBase? MakeToken(ArtifactSO token)
    {
        if (additionArtifacyUi == null)
            return null;
        var icon = SceneObject.Instantiate(additionArtifacyUi, additionArtifact ?? Transform);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.SetArtifact(token);
        if (icon.UiSwitcher != null)
            iconSwitcher?.AddSwitcher(icon.UiSwitcher);
        return icon;
    }

    /// <summary>The count shows on the back token only; the draggable one shows its sigil alone.</summary>
    public void SetAdditionArtifactNumber(int number)
    {
        var back = AdditionalBackUi;
        if (back == null)
            return;
        back.SetNumber(number, false);
        AdditionalUi?.SetNumber(number, true);
    }

    public void ResetAdditionArtifactPosition()
    {
        var token = AdditionalUi;
        if (token == null)
            return;
        if (token.funcComponents.Count > 0)
            for (var i = 0; i < token.funcComponents.Count; i++)
                if (token.funcComponents[i] is DragableUi drag && drag.returnMover != null)
                    drag.returnMover.StopMove();
        token.Transform.LocalPosition = Vector3.Zero;
    }

    public override void Clear()
    {
        base.Clear();
        DestroyTokens();
    }

    void DestroyTokens()
    {
        if (additionalUi.Exists())
        {
            if (additionalUi!.UiSwitcher != null)
                iconSwitcher?.RemoveSwitch(additionalUi.UiSwitcher);
            SceneObject.Destroy(additionalUi.SceneObject);
        }
        if (additionalBackUi.Exists())
        {
            if (additionalBackUi!.UiSwitcher != null)
                iconSwitcher?.RemoveSwitch(additionalBackUi.UiSwitcher);
            SceneObject.Destroy(additionalBackUi.SceneObject);
        }
        additionalUi = null;
        additionalBackUi = null;
    }

    /// <summary>Leaves every offered icon's fly-in trail behind at once, for an offer shown in place without a fly-in.</summary>
    public void DisableUiTrailFx()
    {
        var icons = CurrentArtifactUis;
        for (var i = 0; i < icons.Count; i++)
            if (icons[i] is UpgradeArtifactUi offered)
                offered.GettingAnimation?.DisableTrail();
    }
}
