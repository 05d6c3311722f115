/*
 * Fills a journal page from one run record and lets the player rename that record. SetItem keeps
 * the record in currentRecord and writes each field, hiding the groups that have nothing to show.
 * Spells, magic, school and ball are stored as keys or indexes, so they are looked up through the
 * game's managers. Edits of the title go the other way: ClearNewLine cleans the text while it is
 * typed, and OverrideRecordName stores it under the current record's index and then calls the
 * registered callback.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The details of one finished run: its name (which the player may change), the places passed, points, duration, version, world level, revives, spells, magic, school and ball.</summary>
public sealed class MagicPointAdventureContentHandler : Component
{
    public InputField? titleText;
    public RectTransform? enviScaleRoot;
    public List<SettlementEnviGroup> enviGroups = new();
    public SceneObject? worldLevelGroup;
    public Text? worldLevelText;
    public Text? magicPointText;
    public Text? durationPointText;
    public SceneObject? reviveGroup;
    public Text? reviveTimesText;
    public Text? versionText;
    public SimpleSpellStatusDisplayer? leftSpellGroup;
    public SimpleSpellStatusDisplayer? rightSpellGroup;
    public Image? magicIcon;
    public SceneObject? contentGroup;
    public SceneObject? magicBall2Group;
    public Image? magicSchoolImage;
    public Image? magicBallImage;
    public Button? leftButton;
    public Button? rightButton;

    /// <summary>Scale of the environment icons once a run passed this many or more.</summary>
    public const int SMALL_ENVI_COUNT = 5;

    /// <summary>
    /// Set by SetItem and read when a title edit ends, to know which record takes the new name.
    /// </summary>
    [NonSerialized]
    JournalRecord? currentRecord;

    /// <summary>
    /// One painter serves the ball image for the life of the page, so that Restore works on the
    /// same instance that did the painting.
    /// </summary>
    readonly BallIconPainter ballPainter = new();

    [NonSerialized]
    Action? onRecordNameEditor;

    public JournalRecord? CurrentRecord => currentRecord;

    protected override void OnStart()
    {
        if (titleText == null)
            return;
        titleText.onValueChanged.AddListener(_ => ClearNewLine());
        titleText.onEndEdit.AddListener(_ => OverrideRecordName());
    }

    /// <summary>
    /// Holds a single callback: registering another replaces the one before.
    /// </summary>
    public void RegisterOnRecordNameEditor(Action action) => onRecordNameEditor = action;

    public void SetItem(JournalRecord record)
    {
        currentRecord = record;
        contentGroup?.SetActive(true);
        if (titleText != null)
        {
            if (titleText.textComponent != null && LanguageManager.Instance is { } language)
                titleText.textComponent.fontKind = language.TitleKindWithFigures();
            // Filling in the stored name is not an edit, so it must not raise the change listener.
            titleText.SetTextWithoutNotify(record.recordName);
            titleText.interactable = true;
        }

        var passed = record.passedEnvis;
        // Walks the groups, not the places: groups beyond the places passed are hidden, and places
        // beyond the last group are not shown.
        for (var i = 0; i < enviGroups.Count; i++)
        {
            var group = enviGroups[i];
            if (i < passed.Count)
            {
                group.SetActive(true);
                // The flag is false only for the last place of an unfinished run. With three
                // places it goes true, true, false; in a complete run it is true for all three.
                group.Set(passed[i], record.isComplete || i + 1 < passed.Count);
            }
            else
                group.SetActive(false);
        }
        if (enviScaleRoot != null)
        {
            // Four places keep full size, five or more shrink to 0.8.
            var s = passed.Count < SMALL_ENVI_COUNT ? 1f : 0.8f;
            enviScaleRoot.LocalScale = new Vector3(s, s, 1);
        }

        // The invariant culture groups digits with commas in every language: 1234567 reads
        // 1,234,567.
        magicPointText?.SetText(record.magicPoint.ToString("N0", CultureInfo.InvariantCulture));
        durationPointText?.SetText(MagicPointAdventureObj.DurationText(record.durationTime));
        versionText?.SetText(record.version);
        // Level 0 hides the whole group, so its text is only written for a level above 0; the
        // revives below follow the same rule.
        worldLevelGroup?.SetActive(record.worldLevel > 0);
        if (record.worldLevel > 0)
            worldLevelText?.SetText(record.worldLevel.ToString(CultureInfo.InvariantCulture));
        reviveGroup?.SetActive(record.reviveTimes > 0);
        if (record.reviveTimes > 0)
            reviveTimesText?.SetText(record.reviveTimes.ToString(CultureInfo.InvariantCulture));

        var game = GameManager.Instance;
        if (game?.UpgradeManager is { } upgrades)
        {
            leftSpellGroup?.DisplaySpell(record.leftSpell.GenerateSpell(upgrades));
            rightSpellGroup?.DisplaySpell(record.rightSpell.GenerateSpell(upgrades));
            if (magicIcon != null)
            {
                var magic = upgrades.GetArtifactByNameKey(record.magicNameKey);
                // A key that finds no artifact, or one of type Null, hides the icon.
                var shown = magic != null && magic.type != ArtifactType.Null;
                magicIcon.SceneObject.SetActive(shown);
                if (shown)
                {
                    if (magic!.IconMat != null)
                        magicIcon.Material = magic.IconMat;
                    magicIcon.Color = magic.iconColor1;
                }
            }
        }
        magicBall2Group?.SetActive(false);
        var school = SchoolItem(game, record.magicSchool);
        ShowPicture(magicSchoolImage, school?.IconSprite(), school?.IconColor1() ?? Color.white);
        MagicBallSetting? ball = null;
        // The index comes from the record, so it is checked against the present list; -1, or 8 in
        // a list of 8, leaves ball null and the image hidden.
        if (game?.MagicBallManager is { } balls && record.magicBallIndex >= 0 && record.magicBallIndex < balls.magicBallSettings.Count)
            ball = balls.magicBallSettings[record.magicBallIndex];
        if (magicBallImage != null && ball?.icon != null)
        {
            // A ball's emblem is drawn by its material, so it needs no picture of its own.
            magicBallImage.SceneObject.SetActive(true);
            ballPainter.Paint(magicBallImage, ball);
        }
        else
        {
            // Restore runs before ShowPicture, so the sprite and colour set by ShowPicture are the
            // ones that stay.
            ballPainter.Restore(magicBallImage);
            ShowPicture(magicBallImage, ball?.iconSprite, ball?.iconColor ?? Color.white);
        }
    }

    // A school or ball without a picture shows nothing rather than a bare square.
    static void ShowPicture(Image? image, Sprite? sprite, Color color)
    {
        if (image == null)
            return;
        image.SceneObject.SetActive(sprite != null);
        image.Sprite = sprite;
        image.Color = color;
    }

    /// <summary>
    /// Searches the level bonuses in list order and returns the first school item that matches;
    /// null when there is no manager, list or match, which hides the school image.
    /// </summary>
    static MagicLevelSchoolItem? SchoolItem(GameManager? game, MagicSchool school)
    {
        var items = game?.MagicPointManager?.magicLevelBonus;
        if (items == null)
            return null;
        foreach (var item in items)
            if (item is MagicLevelSchoolItem s && s.school == school)
                return s;
        return null;
    }

    /// <summary>
    /// Only hides the content; currentRecord stays set until the next SetItem.
    /// </summary>
    public void ClearItem() => contentGroup?.SetActive(false);

    public void SetButtonInteractable(bool previous, bool next)
    {
        if (leftButton != null)
            leftButton.interactable = previous;
        if (rightButton != null)
            rightButton.interactable = next;
    }

    /// <summary>A name is one line: every change drops the line breaks typed into it.</summary>
    public void ClearNewLine()
    {
        if (titleText == null)
            return;
        var text = titleText.Text;
        if (text.IndexOf('\n') < 0 && text.IndexOf('\r') < 0)
            return;
        // Breaks are removed without a space in their place, so "a\r\nb" becomes "ab". Setting the
        // text without notice keeps this from calling its own listener again.
        titleText.SetTextWithoutNotify(text.Replace("\r", "").Replace("\n", ""));
    }

    public void OverrideRecordName()
    {
        if (currentRecord == null || titleText == null)
            return;
        // Cleans the text before it is read below, so the stored name is one line however the edit
        // ended.
        ClearNewLine();
        var save = SaveSystem.Instance;
        save.OverrideRecordName(currentRecord.recordIndex, titleText.Text);
        // Outside a run the new name is saved at once; during a run this method makes no Save
        // call.
        if (GameManager.Instance is not { } game || !game.IsDuringGame())
            save.Save();
        // Called last, so the listener runs when the new name has already been handed to the save
        // system.
        onRecordNameEditor?.Invoke();
    }
}
