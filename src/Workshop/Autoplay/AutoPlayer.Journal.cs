using Engine;
using Runeline;

namespace Workshop.Autoplay;

// After a run: the player looks the run up in the journal, as a person back at the menu would.
sealed partial class AutoPlayer
{
    const string JournalWindow = "Journal/Journal Window";
    const string AdventurePage = JournalWindow + "/Adventures/Adventure page";

    /// <summary>The run left the settlement by its way out: it left home, so the journal holds it.</summary>
    bool settlementLeft;

    /// <summary>The points the settlement showed as the run was left.</summary>
    string settlementPoints = "";

    /// <summary>The places away from home the run fought in, in order.</summary>
    readonly List<EnviType> placesFought = new();

    /// <summary>A run taken home once the game was opened again, settled before the one begun anew: its places and points.</summary>
    (List<EnviType> Places, string Points)? runTakenHome;

    /// <summary>The run has ended at the menu; the frames of the look into the journal no longer end it.</summary>
    bool backAtMenu;

    /// <summary>Before the run begun anew is counted from its start, keeps what the settlement of the one taken home showed.</summary>
    void KeepRunTakenHome()
    {
        if (settlementLeft)
            runTakenHome = ([.. placesFought], settlementPoints);
    }

    /// <summary>Notes the place of a battle begun away from home.</summary>
    void NotePlace(EnemyManager enemies)
    {
        if (enemies.IsStartEnvi || enemies.CurrentEnvi is not { } place)
            return;
        if (placesFought.Count == 0 || placesFought[^1] != place.enviType)
            placesFought.Add(place.enviType);
    }

    /// <summary>
    /// Back at the menu after a settled run: opens the journal, goes to the adventures page and finds the run
    /// at the top of the list, newest first, with the settlement's points; opens it and checks that its places,
    /// whether it went past the last, its world level, school and ball are the run's. A run taken home before
    /// this one was begun anew is the next older one. Then it steps back out with Back and closes the journal.
    /// A run that never left home has no settlement and no entry, and is not looked for.
    /// </summary>
    void FindRunInJournal()
    {
        var looked = new List<(string Which, List<EnviType> Places, string Points, bool Final, bool Choices)>();
        if (settlementLeft)
            looked.Add(("the newest run", placesFought, settlementPoints, reachedFinal, prepared));
        if (runTakenHome is { } home)
            looked.Add((looked.Count == 0 ? "the newest run, taken home," : "the run taken home before it", home.Places, home.Points, false, false));
        if (looked.Count == 0)
            return;
        lastProgress = time;
        if (!ClickInterface("Menu/Journal"))
            throw NotInJournal("the menu's Journal button is not there");
        Wait(0.4f);
        if (!ClickInterface(JournalWindow + "/Menu/Adventures"))
            throw NotInJournal("the journal's menu offers no Adventures");
        // The page grows into place, then its list fades in sorted newest first.
        Wait(1f);
        if (NewestRun() is not { } newest)
            throw NotInJournal("the adventures page lists no run");
        var points = newest.Transform.Find("Points/Value")?.SceneObject.GetComponent<Text>()?.text ?? "";
        if (looked[0].Points.Length > 0 && points != looked[0].Points)
            throw NotInJournal($"the newest run shows {points} points where the settlement showed {looked[0].Points}");
        if (!Tap(newest))
            throw NotInJournal("the newest run cannot be tapped");
        Wait(0.8f);
        for (var i = 0; i < looked.Count; i++)
        {
            // The older run is a tap on the details' way to the next one down the list.
            if (i > 0)
            {
                ClickInterface(Details + "/Next");
                Wait(0.3f);
            }
            var run = looked[i];
            if (RunShownDiffers(run.Places, run.Points, run.Final, run.Choices) is { } differs)
                throw NotInJournal($"{run.Which} {differs}");
        }
        // Back leaves the run for the list, and the list for the journal's menu.
        ClickInterface(AdventurePage + "/Back");
        Wait(0.8f);
        ClickInterface(AdventurePage + "/Back");
        Wait(0.6f);
        ClickInterface(JournalWindow + "/Menu/Close");
        Wait(0.4f);
        if (IsShown(JournalWindow))
            throw NotInJournal("the journal did not close after the run was found");
    }

    static RunOver NotInJournal(string why) => new(RunOutcome.Errored, "the run just played is not in the journal: " + why);

    /// <summary>The run at the top of the adventures list, or none while the list is empty.</summary>
    static SceneObject? NewestRun()
    {
        if (Find(AdventurePage + "/List group/Runs/Content") is not { ActiveInHierarchy: true } list)
            return null;
        for (var i = 0; i < list.Transform.ChildCount; i++)
            if (list.Transform.GetChild(i).SceneObject is { ActiveInHierarchy: true } item && item.GetComponent<MagicPointAdventureObj>() != null)
                return item;
        return null;
    }

    const string Details = AdventurePage + "/Details group/Details";

    /// <summary>
    /// What the opened run shows that is not a run of these places (none known for a run seen only at its
    /// settlement) and points, that reached the final place or not, or, with <paramref name="choices"/>, that
    /// set out with this run's world level, school and ball; none when all agree.
    /// </summary>
    string? RunShownDiffers(List<EnviType> places, string points, bool final, bool choices)
    {
        var game = GameManager.Instance!;
        var shown = new List<(Sprite? Sigil, bool Passed)>();
        for (var i = 1; i <= 5; i++)
            if (Find($"{Details}/Strip/Envi {i}") is { ActiveInHierarchy: true } place)
                shown.Add((place.Transform.Find("Sigil")?.SceneObject.GetComponent<Image>()?.Sprite, Shown($"{Details}/Strip/Envi {i}/Passed")));
        if (shown.Count == 0)
            return "shows no place";
        // The places the player fought in, as far as the strip has room; a run seen only at its settlement has none.
        var fought = places.Take(shown.Count).Select(p => game.GeneralResourceManager.GetIconByEnvi(p).icon).ToList();
        if (fought.Count > 0 && !shown.Select(p => p.Sigil).SequenceEqual(fought))
            return $"shows {shown.Count} places where the run fought in {string.Join(", ", places)}";
        for (var i = 0; i < shown.Count - 1; i++)
            if (!shown[i].Passed)
                return $"shows its place {i + 1} of {shown.Count} as not gone past";
        if (points.Length > 0 && InterfaceText(Details + "/Facts/Points/Value") is var shownPoints && shownPoints != points)
            return $"shows {shownPoints} points where the settlement showed {points}";
        if (!final && shown[^1].Passed)
            return "shows a run that ended before the final place as having gone past its last";
        if (!choices)
            return null;
        var level = Shown(Details + "/Facts/World level") ? InterfaceText(Details + "/Facts/World level/Value") : "0";
        if (level != worldLevel.ToString(System.Globalization.CultureInfo.InvariantCulture))
            return $"shows world level {level} where the run set out at {worldLevel}";
        var schoolShown = Find(Details + "/School")?.GetComponent<Image>();
        var schoolItem = game.MagicPointManager.magicLevelBonus.OfType<MagicLevelSchoolItem>().FirstOrDefault(s => s.school.ToString() == school);
        if (schoolItem?.IconSprite() is { } schoolSigil && schoolShown?.Sprite != schoolSigil)
            return $"shows another school than {school}";
        var ballShown = Find(Details + "/Ball")?.GetComponent<Image>();
        var ballSetting = game.MagicBallManager.magicBallSettings.FirstOrDefault(b => b.SceneObject.Name == ball);
        if (ballSetting != null && (ballShown?.Sprite != ballSetting.IconSprite || ballSetting.Icon is { } emblem && ballShown?.Material != emblem))
            return $"shows another ball than {ball}";
        return null;
    }

    /// <summary>Taps an interface object where it is drawn; false while it is hidden or cannot take the pointer.</summary>
    bool Tap(SceneObject target)
    {
        if (!target.ActiveInHierarchy || target.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        if (target.GetComponentInParent<CanvasGroup>() is { BlocksRaycasts: false })
            return false;
        canvas.Layout();
        pointer.ClickScreen(canvas.CanvasToScreen(((RectTransform)target.Transform).WorldRect.Center));
        return true;
    }
}
