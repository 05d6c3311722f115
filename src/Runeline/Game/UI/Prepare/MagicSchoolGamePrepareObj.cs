/*
 * Offers the magic schools as icons and stores the tapped one as the player's current school. The
 * choice is kept in PlayerStatusManager, and each icon compares itself with it, so a refresh after
 * a tap moves the highlight.
 */
using Engine;

namespace Runeline;

/// <summary>The preparation plane of the magic schools: a tap on an open school makes it the next run's.</summary>
public sealed class MagicSchoolGamePrepareObj : GamePrepareObj
{
    public ColorFader? colorFader;

    /// <summary>Seconds the plane's colour takes to follow the chosen school.</summary>
    public float colorFaderDuration = 0.25f;

    public List<MagicSchoolGamePrepareIconUi> subIcons = new();

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        for (var i = 0; i < subIcons.Count; i++)
            if (subIcons[i] != null)
                subIcons[i].onClick = onIconClicked;
    }

    public override bool IsActive()
    {
        var open = 0;
        for (var i = 0; i < subIcons.Count; i++)
            if (subIcons[i] != null && subIcons[i].IsUnlocked)
                open++;
        // A single open school leaves nothing to choose, so the plane shows from two upwards.
        return open > 1;
    }

    public override void UpdateIcons()
    {
        MagicSchoolGamePrepareIconUi? selected = null;
        for (var i = 0; i < subIcons.Count; i++)
        {
            var icon = subIcons[i];
            if (icon == null)
                continue;
            icon.UpdateIcon();
            // The first selected icon decides the plane's colour; the loop still runs on so that
            // the remaining icons are redrawn.
            if (selected == null && icon.IsSelected)
                selected = icon;
        }
        if (selected != null)
            colorFader?.FadeTo(selected.itemColor, colorFaderDuration);
    }

    public override void OnIconClicked(GamePrepareIconUi icon)
    {
        // The heading's taps arrive here too, hence the type test. Locked or already chosen
        // schools skip the change and its effect but are still described below.
        if (icon is MagicSchoolGamePrepareIconUi school && school.IsUnlocked && !school.IsSelected && GameManager.Instance is { } game)
        {
            game.PlayerStatusManager.CurrentMagicSchoolType = school.School;
            school.PlayActiveFx();
        }
        ShowDesc(icon);
        UpdatePlane();
    }
}
