using Engine;

namespace Runeline;

/// <summary>
/// The environment choice: one or two destination icons on offer, the chosen one flying into the portal,
/// and the portal that confirms the choice once the player enters it. A forced destination flies in by itself.
/// </summary>
public sealed class EnvironmentSelectController : Component
{
    /// <summary>Scaled seconds a forced destination's icon is shown before it flies into the portal.</summary>
    public const float SINGLE_ENVI_DELAY = 1f;

    /// <summary>The one icon of a forced destination.</summary>
    public EnviSelectUi? singleEnviUi;

    /// <summary>The selectable icons, choice 1 first.</summary>
    public List<EnviSelectUi> enviSelectUis = new();

    /// <summary>Shows the objects that belong to a real choice.</summary>
    public ObjectSetSwitcher? enviRuneGroupSwitcher;
    public EnviPortal? portal;

    /// <summary>The portal's texts on the interface, shown while the choice is.</summary>
    public SceneObject? screenGroup;

    [NonSerialized]
    readonly List<EnvironmentSO> offered = new();

    // The destination picked or forced; without a portal it is also the one confirmed.
    [NonSerialized]
    EnvironmentSO? chosen;

    [NonSerialized]
    Action? openSingle;

    /// <summary>The destinations on offer, in the order shown.</summary>
    public IReadOnlyList<EnvironmentSO> OfferedEnvis => offered;

    /// <summary>The destination the portal is open on; none until one is chosen.</summary>
    public EnvironmentSO? CurrentSelectEnvi => portal != null ? portal.DestEnvi : chosen;

    protected override void OnCreate()
    {
        for (var i = 0; i < enviSelectUis.Count; i++)
        {
            var icon = enviSelectUis[i];
            if (icon == null)
                continue;
            var k = i + 1;
            icon.UiIndex = k;
            icon.InvokeOnTouch(() => SelectEnvi(k));
        }
        openSingle = OpenSingle;
    }

    /// <summary>Offers the environments: the first on choice 1, the second on choice 2.</summary>
    public void ShowSelect(List<EnvironmentSO> envis)
    {
        offered.Clear();
        offered.AddRange(envis);
        chosen = null;
        enviRuneGroupSwitcher?.Set(true);
        portal?.SetupPortal();
        singleEnviUi?.ImmedHide();
        for (var i = 0; i < enviSelectUis.Count; i++)
        {
            var icon = enviSelectUis[i];
            if (icon == null)
                continue;
            if (i >= envis.Count)
            {
                icon.ImmedHide();
                icon.IsLock = true;
                continue;
            }
            icon.IsLock = false;
            icon.SetEnvi(envis[i]);
            icon.SetTransformSet(0);
            icon.Show();
        }
        SetShown(true);
    }

    void SetShown(bool shown)
    {
        SceneObject.SetActive(shown);
        screenGroup?.SetActive(shown);
    }

    /// <summary>A forced destination: its icon shows, flies into the portal after a second, and the portal opens on it.</summary>
    public void GotoSingleEnvi(EnvironmentSO nextEnvi)
    {
        offered.Clear();
        offered.Add(nextEnvi);
        chosen = nextEnvi;
        enviRuneGroupSwitcher?.Set(false);
        portal?.SetupPortal();
        portal?.ClearText();
        for (var i = 0; i < enviSelectUis.Count; i++)
            if (enviSelectUis[i] != null)
            {
                enviSelectUis[i].ImmedHide();
                enviSelectUis[i].IsLock = true;
            }
        if (singleEnviUi != null)
        {
            singleEnviUi.SetEnvi(nextEnvi);
            singleEnviUi.SetTransformSet(0);
            singleEnviUi.Show();
        }
        SetShown(true);
        if (GameManager.Instance is { } game && singleEnviUi != null)
            game.DelayAction(SINGLE_ENVI_DELAY, openSingle ??= OpenSingle);
        else
            portal?.OpenPortal(nextEnvi);
    }

    void OpenSingle()
    {
        var icon = singleEnviUi;
        if (icon == null || icon.CurrentEnvi is not { } envi)
            return;
        icon.ChangeTransformSet(
            1,
            () =>
            {
                icon.Hide();
                portal?.OpenPortal(envi);
            }
        );
    }

    /// <summary>The portal's question becomes the text of the key.</summary>
    public void SetQuestion(string key)
    {
        portal?.SetQuestionText(LanguageManager.Instance?.GetString(key, false, true) ?? "");
    }

    /// <summary>
    /// The tap on choice <paramref name="selectIndex"/> (from 1): its icon flies into the portal, which closes
    /// and opens again on it; every other icon comes back and makes way.
    /// </summary>
    public void SelectEnvi(int selectIndex)
    {
        for (var i = 0; i < enviSelectUis.Count; i++)
        {
            var icon = enviSelectUis[i];
            if (icon == null)
                continue;
            if (icon.UiIndex == selectIndex)
            {
                chosen = icon.CurrentEnvi;
                portal?.ClosePortal();
                icon.ChangeTransformSet(
                    selectIndex,
                    () =>
                    {
                        icon.Hide();
                        if (icon.CurrentEnvi is { } envi)
                            portal?.OpenPortal(envi);
                    }
                );
            }
            else
            {
                icon.Show();
                icon.ChangeTransformSet(selectIndex, null);
            }
        }
        if (portal == null && selectIndex >= 1 && selectIndex <= offered.Count)
            chosen = offered[selectIndex - 1];
    }

    /// <summary>Chooses one of the offered destinations as its icon's tap would; anything else is ignored.</summary>
    public void Select(EnvironmentSO envi)
    {
        var index = offered.IndexOf(envi);
        if (index >= 0)
            SelectEnvi(index + 1);
    }

    /// <summary>
    /// The tap on the portal, bound in the scene. It counts only once the portal has opened on a destination
    /// since it was set up or closed; an earlier tap would confirm nothing, or the previous choice.
    /// </summary>
    public void EnterPortal()
    {
        if (portal != null && !portal.EnterPortal())
            return;
        if (portal == null && chosen == null)
            return;
        GameManager.Instance?.SendEvent(GameFlowEvent.StartEnterPortal);
        for (var i = 0; i < enviSelectUis.Count; i++)
            if (enviSelectUis[i] != null)
                enviSelectUis[i].IsLock = true;
        if (portal == null)
            OnPortalEntered();
    }

    /// <summary>The portal has been entered: the route confirms the choice, the choice closes, and the flow hears of it.</summary>
    public void OnPortalEntered()
    {
        var game = GameManager.Instance;
        game?.EnemyManager.ConfirmSelectEnvi();
        EndPortal();
        game?.SendEvent(GameFlowEvent.EnterPortal);
    }

    /// <summary>Closes the choice: every icon gone at once and the controller off.</summary>
    public void EndPortal()
    {
        for (var i = 0; i < enviSelectUis.Count; i++)
            enviSelectUis[i]?.ImmedHide();
        singleEnviUi?.ImmedHide();
        SetShown(false);
    }
}
