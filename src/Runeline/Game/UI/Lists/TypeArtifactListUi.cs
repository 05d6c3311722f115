namespace Runeline;

/// <summary>The list of every offerable rune of one kind at a time, with its kind selector, shown while a practice battle is prepared.</summary>
public sealed class TypeArtifactListUi : ArtifactListUi
{
    public ArtifactType defaultType;

    public ArtifactTypeSelector? typeSelector;

    [NonSerialized]
    Action? onClosedForType;

    [NonSerialized]
    ArtifactType pendingType;

    // Between a hide and the end of its closing.
    [NonSerialized]
    bool hiding;

    [NonSerialized]
    Action? onHidden;

    [NonSerialized]
    Action? finishHide;

    // A change of kind whose row waits for a pick under way.
    [NonSerialized]
    bool rebuildWaiting;

    protected override void Update()
    {
        if (rebuildWaiting && !hiding && GameManager.Instance?.UpgradeManager.IsIconsLocked != true)
            RebuildForType();
    }

    protected override void OnListStart()
    {
        base.OnListStart();
        typeSelector?.SetOnTypeChange(ChangeType);
    }

    public override void Show(Action? onFinished)
    {
        // The practice shows its list in the frame it switches the list on, before the list has started:
        // without the selector bound here the first kind would never fill it.
        typeSelector?.SetOnTypeChange(ChangeType);
        hiding = false;
        onHidden = null;
        typeSelector?.Show();
        ShowPlane(() =>
        {
            pageUi?.FadeButton(true, null);
            if (typeSelector != null)
                typeSelector.CurrentType = defaultType;
            else
                ChangeType(defaultType);
            onFinished?.Invoke();
        });
    }

    public override void Hide(Action? onFinished)
    {
        typeSelector?.Hide();
        pageUi?.FadeButton(false, null);
        hiding = true;
        onHidden = onFinished;
        base.Hide(finishHide ??= FinishHide);
        // A list already switched off never ends its closing; it empties at once.
        if (!IsActiveAndEnabled)
            FinishHide();
    }

    // The practice takes its board away in the frame it hides the list, and a switched-off list never ends
    // its closing: the runes of the last kind would stay in it until the next practice.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (hiding)
            FinishHide();
    }

    void FinishHide()
    {
        if (!hiding)
            return;
        hiding = false;
        rebuildWaiting = false;
        var done = onHidden;
        onHidden = null;
        Clear();
        HidePlane(done);
    }

    /// <summary>Closes the icons, then rebuilds the row with the kind's offerable runes on page 0.</summary>
    public void ChangeType(ArtifactType type)
    {
        // A switcher keeps only the latest finish action, so a second change while closing replaces the first.
        pendingType = type;
        base.Hide(onClosedForType ??= RebuildForType);
    }

    void RebuildForType()
    {
        // A rune of the old kind may still be flying to its spell: emptying the row would take it, and its pick
        // would never finish. The row fills once the pick is done.
        if (GameManager.Instance?.UpgradeManager.IsIconsLocked == true)
        {
            rebuildWaiting = true;
            return;
        }
        rebuildWaiting = false;
        Clear();
        var upgrades = GameManager.Instance?.UpgradeManager;
        if (upgrades != null)
        {
            var runes = upgrades.GetArtifactsByType(pendingType);
            for (var i = 0; i < runes.Count; i++)
                AddArtifact(runes[i]);
        }
        UpdateListTransform();
        pageUi?.ResetPage();
        base.Show(null);
    }
}
