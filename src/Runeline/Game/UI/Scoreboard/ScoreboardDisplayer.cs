/*
 * Redraws the compact scoreboard in one pass when the component is enabled, reading enemy, moon
 * and point state from GameManager and writing it into the icons, texts and groups. The only state
 * kept between passes is isHomeGroup, worked out anew each time; it decides which group is shown,
 * which defeat marks are written and where the hat stands. Without a GameManager the display stays
 * as it was.
 */
using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>The compact scoreboard of the wide layout: it rebuilds itself from the run each time it is shown.</summary>
public sealed class ScoreboardDisplayer : Component
{
    public SceneObject? enemyGroup;
    public SceneObject? homeGroup;
    public List<SimpleScoreboardEnemyIcon> enemyDefeatIcons = new();
    public SimpleScoreboardEnemyIcon? crystalDefeatIcons;
    public RectTransform? hatObj;
    public List<RectTransform> hatPoses = new();
    public List<EnviRuneMoveController> enviRuneControllers = new();
    public MoonPhaseIconController? moonPhaseController;
    public Text? magicPointTextNoRetry;
    public Text? magicPointTextRetry;
    public Text? retryText;
    public SceneObject? noRetryGroup;
    public SceneObject? retryGroup;

    [NonSerialized]
    bool isHomeGroup;

    public bool IsHomeGroup => isHomeGroup;

    protected override void OnEnable() => Rebuild();

    public void SetMoonPhase(int moonPhase) => moonPhaseController?.SetStageImmed(moonPhase);

    /// <summary>Shows the run as it stands now.</summary>
    public void Rebuild()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        var enemies = game.EnemyManager;
        SetMoonPhase(enemies.CurrentMoonPhase);
        var passed = enemies.PassedEnvis;
        for (var i = 0; i < enviRuneControllers.Count; i++)
        {
            if (i < passed.Count)
            {
                enviRuneControllers[i].SetEnviImmed(passed[i].EnviType);
                // A rune counts as complete only once a later one exists: with three environments
                // passed, runes 0 and 1 are coloured and rune 2 stays as the current one.
                if (i > 0)
                    enviRuneControllers[i - 1].ColorToComplete();
            }
            else
                enviRuneControllers[i].ResetState();
        }
        isHomeGroup = enemies.IsStartEnvi;
        enemyGroup?.SetActive(!isHomeGroup);
        homeGroup?.SetActive(isHomeGroup);
        var defeated = enemies.EnviEnemyCounter;
        // Only the visible group's marks are written. Mark i is crossed when i is below the count,
        // so 2 defeated crosses marks 0 and 1.
        if (isHomeGroup)
            crystalDefeatIcons?.SetDefeated(defeated > 0);
        else
            for (var i = 0; i < enemyDefeatIcons.Count; i++)
                enemyDefeatIcons[i].SetDefeated(i < defeated);
        if (hatObj != null && hatPoses.Count > 0)
        {
            // Home uses the last pose. Elsewhere the hat stands on the enemy being fought, or
            // stays on the one just beaten: with 2 defeated that is pose 2, or pose 1 while
            // isCurrentEnemyDefeat holds. The clamp below catches -1 and counts beyond the poses.
            var k =
                isHomeGroup ? hatPoses.Count - 1
                : enemies.isCurrentEnemyDefeat ? defeated - 1
                : defeated;
            hatObj.AnchoredPosition = hatPoses[Math.Clamp(k, 0, hatPoses.Count - 1)].AnchoredPosition;
        }
        var points = game.MagicPointManager.MagicPointThisGame.ToString(CultureInfo.InvariantCulture);
        var revives = game.MagicPointManager.revivePenaltyTimes;
        retryGroup?.SetActive(revives > 0);
        noRetryGroup?.SetActive(revives <= 0);
        if (revives > 0)
        {
            magicPointTextRetry?.SetText(points);
            retryText?.SetText(revives.ToString(CultureInfo.InvariantCulture));
        }
        else
            magicPointTextNoRetry?.SetText(points);
    }
}
