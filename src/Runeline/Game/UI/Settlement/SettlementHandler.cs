/*
 * Fills the closing screen of a run from the managers, then leads through its stages.
 * ShowSettlement writes every text, slot and icon, hands the unlock lists to their windows and
 * starts the entrance timeline. From there control moves by callbacks: OnAnimationComplete plays
 * the level-up or skips it, OnLevelUpAnimComplete opens the unlock window, and closing that leads
 * to the achievement window or straight to the final timeline. Stages with nothing to show are
 * passed over, and each path ends in finalTimeline.
 */
using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>
/// The screen that closes a run away from home: how it ended, the points it earned, the places it passed,
/// the spells it ended with and the magic level counting up; then the window of new unlocks and the
/// window of new achievements, each only when it has something; last, the way back to the menu.
/// </summary>
public sealed class SettlementHandler : Component
{
    public TimelineRunner? enterTimeline;
    public TimelineRunner? levelUpTimeline;
    public TimelineRunner? finalTimeline;

    public Text? titleText;
    public SceneObject? worldLevelRoot;
    public Text? worldLevelText;
    public SceneObject? reviveRoot;
    public Text? reviveText;

    public string notCompleteTitleKey = "";
    public string continueCompleteTitleKey = "";
    public string completeTitleKey = "";

    /// <summary>The sting that opens the settlement of a won run, revived or not.</summary>
    public SoundEffectRequest completeSound;

    /// <summary>The sting that opens the settlement of a lost run.</summary>
    public SoundEffectRequest notCompleteSound;

    public SettlementEnviAnim? enviAnim;

    /// <summary>One slot per environment of the longest route, in route order.</summary>
    public List<SettlementEnviGroup> enviGroups = new();

    public Text? magicPointText;
    public SimpleSpellStatusDisplayer? leftSpellDisplayer;
    public SimpleSpellStatusDisplayer? rightSpellDisplayer;
    public Image? magicDisplayer;
    public MagicLevelDisplayerLerpSetter? magicLevelDisplayerSetter;
    public SettlementMagicLevelNewUnlockHandler? newUnlockHandler;
    public SettlementAchievementNewUnlockHandler? newAchievementHandler;
    public CanvasGroup? buttonGroup;

    /// <summary>The heading over the spells, shown only when the run ended with a rune to show.</summary>
    public SceneObject? spellsCaption;

    /// <summary>The bank's totals before and after this run, as the screen counts them.</summary>
    public void ShowSettlement()
    {
        var points = GameManager.Instance?.MagicPointManager;
        if (points == null)
            return;
        // The difference between the two is displayed as the run's points, so the saved total must
        // already include this run when the screen opens.
        ShowSettlement(points.LastMagicPoint, SaveSystem.Instance.TotalMagicPoint);
    }

    public void ShowSettlement(int startMagicPoint, int totalMagicPoint)
    {
        var game = GameManager.Instance;
        var enemies = game?.EnemyManager;
        var points = game?.MagicPointManager;
        var complete = enemies?.IsGameComplete ?? false;
        var revives = points?.RevivePenaltyTimes ?? 0;

        // A lost run gets the same title whether or not it was revived; only a won run
        // distinguishes between revived and unrevived.
        var titleKey =
            !complete ? notCompleteTitleKey
            : revives > 0 ? continueCompleteTitleKey
            : completeTitleKey;
        // Without a language manager the key itself is shown.
        titleText?.SetText(LanguageManager.Instance?.GetString(titleKey, true, false) ?? titleKey);
        game?.SoundManager?.PlaySoundEffect(complete ? completeSound : notCompleteSound);

        var worldLevel = enemies?.currentGameWorldLevelData.GetWorldLevel() ?? 0;
        worldLevelRoot?.SetActive(worldLevel > 0);
        if (worldLevel > 0)
            worldLevelText?.SetText(worldLevel.ToString(CultureInfo.InvariantCulture));
        reviveRoot?.SetActive(revives > 0);
        if (revives > 0)
            reviveText?.SetText(revives.ToString(CultureInfo.InvariantCulture));

        // Shows what this run earned, not the bank: a start of 1200 and a total of 1550 give 350.
        magicPointText?.SetText((totalMagicPoint - startMagicPoint).ToString("N0", CultureInfo.InvariantCulture));

        var passed = enemies?.PassedEnvis;
        var passedCount = passed?.Count ?? 0;
        for (var i = 0; i < enviGroups.Count; i++)
        {
            var group = enviGroups[i];
            if (group == null)
                continue;
            if (i < passedCount)
            {
                group.SetActive(true);
                // Reaching the next environment proves that this one was completed; the last one
                // counts only if the whole run was won. A loss in the third environment marks
                // slots 0 and 1, and a win marks all three.
                group.Set(passed![i].enviType, i + 1 < passedCount || complete);
            }
            else
                group.SetActive(false);
        }
        // Five or more environments use the wide strip. SetMode also rewinds both strip timelines,
        // so it has to run before the entrance starts.
        enviAnim?.SetMode(passedCount > 4);

        var anyRune = false;
        if (game?.UpgradeManager is { } upgrades)
        {
            leftSpellDisplayer?.DisplaySpell(upgrades.DisplayedLeftSpellArtifact);
            rightSpellDisplayer?.DisplaySpell(upgrades.DisplayedRightSpellArtifact);
            anyRune = HasRune(upgrades.DisplayedLeftSpellArtifact) || HasRune(upgrades.DisplayedRightSpellArtifact);
            var magic = upgrades.MagicArtifact;
            // An empty magic slot may be null or an artifact of type Null; both hide the icon and
            // neither counts towards the heading.
            var hasMagic = magic != null && magic.type != ArtifactType.Null;
            anyRune |= hasMagic;
            if (magicDisplayer != null)
            {
                magicDisplayer.SceneObject.SetActive(hasMagic);
                if (hasMagic)
                {
                    // The material is replaced only when the artifact brings one; otherwise the
                    // image keeps the one it has and just takes the colour.
                    if (magic!.IconMat != null)
                        magicDisplayer.Material = magic.IconMat;
                    magicDisplayer.Color = magic.iconColor1;
                }
            }
        }
        spellsCaption?.SetActive(anyRune);

        magicLevelDisplayerSetter?.SetValue(startMagicPoint, totalMagicPoint);

        if (newUnlockHandler != null && points != null)
        {
            // Both lists use the same start and total as the level display, so they cover what was
            // crossed in this run. They must be set before the entrance ends, because
            // OnAnimationComplete then asks HasNewItem.
            newUnlockHandler.SetItemList(points.GetCurrentNewUnlock(startMagicPoint, totalMagicPoint));
            newUnlockHandler.SetUnlockRunes(points.GetCurrentUnlockArtifact(startMagicPoint, totalMagicPoint));
            newUnlockHandler.SetOnClose(OnNewUnlockClosed);
        }
        if (newAchievementHandler != null && game?.AchievementManager is { } achievements)
        {
            newAchievementHandler.SetNewAchievements(achievements.GetCurrentUnlockedAchievement());
            newAchievementHandler.SetOnClose(OnNewAchievementClosed);
        }

        if (buttonGroup != null)
        {
            // Buttons neither block nor accept input while the stages play; this class does not
            // turn them back on itself.
            buttonGroup.BlocksRaycasts = false;
            buttonGroup.Interactable = false;
        }
        // The screen is activated after its contents are filled in and before the timelines start.
        SceneObject.SetActive(true);

        if (enterTimeline != null)
        {
            enterTimeline.time = 0;
            enterTimeline.Play();
        }
        // The later stages are put at their first frame, so that a previous showing doesn't leave
        // them at their end pose.
        Rewind(levelUpTimeline);
        Rewind(finalTimeline);
    }

    static bool HasRune(SpellArtifacts set)
    {
        // Any one filled slot is enough. A null entry and one of type Null both count as empty, in
        // the main, second and supporter slots alike.
        if (set.main is { } main && main.type != ArtifactType.Null)
            return true;
        if (set.second is { } second && second.type != ArtifactType.Null)
            return true;
        foreach (var s in set.supporters)
            if (s != null && s.type != ArtifactType.Null)
                return true;
        return false;
    }

    static void Rewind(TimelineRunner? timeline)
    {
        if (timeline == null)
            return;
        timeline.time = 0;
        // Applies the pose at time 0 without starting playback; Play below restarts from 0 and
        // runs.
        timeline.Evaluate();
    }

    static void Play(TimelineRunner? timeline)
    {
        if (timeline == null)
            return;
        timeline.time = 0;
        timeline.Play();
    }

    /// <summary>Signalled at the end of the entrance.</summary>
    public void OnAnimationComplete()
    {
        // The level-up comes first when there are unlocks, and the achievements then wait for
        // OnNewUnlockClosed. With achievements alone their window opens directly, without the
        // level-up.
        if (newUnlockHandler != null && newUnlockHandler.HasNewItem())
            Play(levelUpTimeline);
        else if (newAchievementHandler != null && newAchievementHandler.HasNewItem())
            newAchievementHandler.ShowWindow();
        else
            Play(finalTimeline);
    }

    /// <summary>Signalled at the end of the level-up.</summary>
    public void OnLevelUpAnimComplete() => newUnlockHandler?.ShowWindow();

    public void OnNewUnlockClosed()
    {
        // Achievements are checked again here because OnAnimationComplete chose the unlock branch
        // without looking at them.
        if (newAchievementHandler != null && newAchievementHandler.HasNewItem())
            newAchievementHandler.ShowWindow();
        else
            Play(finalTimeline);
    }

    /// <summary>
    /// The achievement window is the last stop before the final timeline, so nothing is left to
    /// check.
    /// </summary>
    public void OnNewAchievementClosed() => Play(finalTimeline);
}
