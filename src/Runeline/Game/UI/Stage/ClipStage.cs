using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Plays the short scenes that the tutorial pages show, each by the game's own flow and by pointer input as a
/// player's hand would give it: a launch, a line, a perfect and a far reflection, the two spells, a cast, mana
/// and a mana core spent, a rune dragged onto the board and a trip through the portal. A plan first reaches its
/// scene, then marks where the recording starts; every frame from there to the plan's end belongs to the clip.
/// A few longer scenes of play, with no page of their own, make the clips behind the menu.
/// </summary>
public static class ClipStage
{
    /// <summary>Every clip, by the name its page's video carries.</summary>
    public static readonly string[] Names = ["launch", "reflect", "perfect", "far", "two-spells", "magic", "mana", "cores", "runes", "portal"];

    /// <summary>
    /// The scenes the menu's backdrop plays, each a different moment of a run: a rally of lines against a brick
    /// enemy, spells armed with showy runes, a boss met with a cast, and a crossing through the portal to a
    /// new place, each in a place of its own.
    /// </summary>
    public static readonly string[] BackdropNames = ["rally", "spellfire", "boss", "crossing"];

    /// <summary>
    /// The place each of the menu's battle scenes is played in and the enemy it meets there, so that the menu
    /// shows moments of a run rather than the home fight over and over. The crossing sets out from home.
    /// </summary>
    static readonly Dictionary<string, (string place, string enemy)> BackdropBattles = new()
    {
        ["rally"] = ("environments/lantern-grove", "enemies/briar-bow"),
        ["spellfire"] = ("environments/ember-meridian", "enemies/cinder-kiln"),
        ["boss"] = ("environments/sextant-dunes", "enemies/sundial-colossus"),
    };

    /// <summary>The main runes that the spellfire scene arms the left and the right spell with.</summary>
    static readonly string[] ShowyMains = ["runes/main/hailstorm", "runes/main/shockwave"];

    /// <summary>Frames a second of a recorded clip; the recording program steps its clock by exactly this.</summary>
    public const int FrameRate = 30;

    /// <summary>The random seed every scene is played from, so that a clip recorded again shows the same run.</summary>
    public const int Seed = 7;

    /// <summary>Frames after which a scene that has not finished counts as broken.</summary>
    public const int MaxFrames = 3000;

    /// <summary>Longest clip in frames; a scene still playing then is cut there.</summary>
    public const int MaxRecordedFrames = 6 * FrameRate;

    /// <summary>Field height, in world units, where the lines of the near reflections are drawn.</summary>
    internal const float NearLineY = -4.6f;

    /// <summary>Field height, in world units, of the line of a plain reflection: lower, so the ball takes longer to reach it.</summary>
    const float PlainLineY = -5.8f;

    /// <summary>Field height, in world units, of a far line, well above the near line and the enemy.</summary>
    const float FarLineY = 3f;

    /// <summary>Half the length of a drawn line, in world units.</summary>
    const float LineHalfLength = 1.1f;

    static string? clip;
    static List<Func<bool>>? steps;
    static int next;
    static bool recording;
    static string? missing;

    /// <summary>The rune the hand last took from the offer.</summary>
    static ArtifactSO? dragged;

    /// <summary>Forgets the progress made, for a new game in the same process.</summary>
    public static void Reset()
    {
        clip = null;
        steps = null;
        next = 0;
        recording = false;
        missing = null;
        dragged = null;
        ClipWatch.Forget();
        ClipTouchMark.Forget();
    }

    /// <summary>
    /// What the played scene failed to show of its lesson, such as a bounce that never came; null when it showed
    /// everything. A clip that misses its lesson teaches nothing and is not to be kept.
    /// </summary>
    public static string? Missing => missing;

    /// <summary>True while the frames belong to the clip: from its mark to the end of its plan.</summary>
    public static bool Recording => recording && steps != null && next < steps.Count;

    /// <summary>Moves the scene on by one frame; true once its plan has played to the end.</summary>
    public static bool Step(string name)
    {
        if (clip != name || steps == null)
        {
            Reset();
            clip = name;
            steps = Plan(name);
        }
        if (GameManager.Instance == null || !GameStateMechineSystem.Exists)
            return false;
        ClipWatch.Look();
        if (BackdropNames.Contains(name))
            HideWords();
        if (next < steps.Count && steps[next]())
            next++;
        return next >= steps.Count;
    }

    /// <summary>How far the scene came, for the message of one that never finished.</summary>
    public static string Progress =>
        $"step {next + 1} of {steps?.Count ?? 0}, in {(GameStateMechineSystem.Exists ? State?.GetType().Name ?? "no state" : "no game")}";

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    static GameManager Game => GameManager.Instance!;

    static SpellLineManager Lines => Game.SpellLineManager;

    static List<Func<bool>> Plan(string name)
    {
        var plan = new List<Func<bool>> { () => State is MenuGameFlowState, ScreenStage.Do(HideToasts) };
        switch (name)
        {
            case "launch":
                IntoLaunch(plan);
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.8f));
                // A slow pull down and a little to the left sends the ball up and to the right.
                plan.Add(Drag(() => (new Vector2(0.2f, -5f), new Vector2(-0.5f, -6.8f)), 14));
                plan.Add(Expect("the ball flying up from the launcher", () => State is MainGameFlowState && ClipWatch.BallVelocity.Y > 0.5f, 1f));
                plan.Add(ScreenStage.Wait(2.6f));
                break;
            case "reflect":
                IntoPlay(plan);
                plan.Add(Record);
                plan.Add(WhenBallFalls(1f));
                // Drawn low and well ahead of the ball, so that its perfect moment has passed when the ball
                // arrives: a plain bounce.
                plan.Add(LineUnderBall(PlainLineY, 0.8f, true));
                plan.Add(Expect("a plain bounce off the near line", Bounced(b => b.Near && !b.Perfect), 1.5f));
                plan.Add(ScreenStage.Wait(2.6f));
                break;
            case "perfect":
                IntoPlay(plan);
                plan.Add(Record);
                plan.Add(WhenBallFalls(-1f));
                // Finished just before the ball arrives: the ball meets a fresh line.
                plan.Add(LineUnderBall(NearLineY, 0.22f, true, 3));
                plan.Add(Expect("a perfect bounce off the fresh line", Bounced(b => b.Near && b.Perfect), 1.5f));
                plan.Add(ScreenStage.Wait(2.7f));
                break;
            case "far":
                IntoLaunch(plan);
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.4f));
                // Sent up past the enemy's side, so the ball climbs high enough to meet a far line.
                plan.Add(Drag(() => (new Vector2(-0.2f, -5f), new Vector2(-0.8f, -6.6f)), 6));
                plan.Add(LineUnderBall(FarLineY, 0.45f, false, 5, rising: true));
                plan.Add(Expect("a bounce off the far line", Bounced(b => !b.Near), 1.5f));
                plan.Add(ScreenStage.Wait(2.2f));
                break;
            case "two-spells":
                IntoPlay(plan);
                plan.Add(WhenBallFalls(1f));
                plan.Add(Record);
                plan.Add(LineUnderBall(NearLineY, 0.22f, true, 3));
                plan.Add(
                    Expect("the left spell laid by a line drawn to the right", Bounced(b => b.Perfect && b.Spell == Lines.EnchantLeftSpell), 1.5f)
                );
                plan.Add(WhenBallRises());
                plan.Add(WhenBallFalls(1f));
                plan.Add(LineUnderBall(NearLineY, 0.22f, false, 3));
                plan.Add(
                    Expect("the right spell laid by a line drawn to the left", Bounced(b => b.Perfect && b.Spell == Lines.EnchantRightSpell), 1.5f)
                );
                plan.Add(ScreenStage.Wait(1.6f));
                break;
            case "magic":
                IntoLaunch(plan);
                plan.Add(ScreenStage.Do(() => Game.MagicManager.Energy = Game.MagicManager.MaxEnergy));
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.4f));
                plan.Add(Drag(() => (new Vector2(0.3f, -5f), new Vector2(-0.2f, -6.6f)), 6));
                plan.Add(ScreenStage.Wait(0.5f));
                plan.Add(Cast(new Vector2(0, -4.5f)));
                plan.Add(
                    Expect(
                        "the magic cast",
                        () => Game.MagicManager.CurrentCastingMagic != null || Game.MagicManager.Energy < Game.MagicManager.MaxEnergy,
                        1f
                    )
                );
                plan.Add(ScreenStage.Wait(2.8f));
                break;
            case "mana":
                var manaBefore = 0f;
                IntoLaunch(plan);
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.5f));
                plan.Add(ScreenStage.Do(() => manaBefore = Game.PlayerStatusManager.CurrentMana));
                plan.Add(Drag(() => (new Vector2(-0.2f, -5f), new Vector2(0.3f, -6.6f)), 8));
                plan.Add(Expect("mana spent on the launch", () => Game.PlayerStatusManager.CurrentMana < manaBefore, 1f));
                plan.Add(WhenBallFalls(2f));
                plan.Add(LineUnderBall(NearLineY, 0.6f, false));
                plan.Add(ScreenStage.Wait(0.9f));
                break;
            case "cores":
                IntoPlay(plan);
                plan.Add(WhenBallFalls(1f));
                plan.Add(Record);
                // Away from home, where a lost ball with no mana left to launch another costs a core.
                plan.Add(
                    ScreenStage.Do(() =>
                    {
                        if (Game.EnemyManager.CurrentEnvi is { } place)
                            place.manaProtection = false;
                        Game.PlayerStatusManager.ClearMana();
                    })
                );
                plan.Add(Expect("a mana core spent", Falls(() => Game.PlayerStatusManager.CurrentManaCore), 4f));
                plan.Add(ScreenStage.Wait(1.8f));
                break;
            case "runes":
                ScreenStage.IntoBattle(plan);
                plan.Add(ScreenStage.Do(() => GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance)));
                plan.Add(() => State is UpgradeGameFlowState);
                plan.Add(OfferSettled);
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.6f));
                plan.Add(Drag(RuneToItsPlace, 20));
                plan.Add(Expect("the rune in the place it was dropped on", () => dragged is { } rune && HeldAtItsPlace(rune), 1f));
                plan.Add(ScreenStage.Wait(2.4f));
                break;
            case "portal":
                ScreenStage.IntoBattle(plan);
                plan.Add(ScreenStage.Do(ScreenStage.OfferTwoPlaces));
                plan.Add(() => State is SelectEnviGameFlowState);
                plan.Add(() => ChoiceShown(1) != null);
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.4f));
                plan.Add(ClickField(() => ChoiceShown(1)?.Position));
                plan.Add(PortalNamed);
                plan.Add(ScreenStage.Wait(0.5f));
                plan.Add(ClickField(() => EnvironmentChoice()?.Transform.Find("Portal")?.Position));
                plan.Add(Expect("the trip to the chosen place", Changes(() => Game.EnemyManager.CurrentEnvi), 2.4f));
                plan.Add(ScreenStage.Wait(1.2f));
                break;
            case "rally":
                IntoLaunch(plan);
                plan.Add(Record);
                // Sent up at a slant, so that the ball comes off a wall before the lines take it.
                plan.Add(Drag(() => (new Vector2(-0.2f, -5f), new Vector2(-0.9f, -6.6f)), 6));
                plan.Add(PlayOn(4.6f, 3));
                break;
            case "spellfire":
                IntoLaunch(plan);
                plan.Add(ScreenStage.Do(ArmShowySpells));
                plan.Add(Record);
                plan.Add(Drag(() => (new Vector2(0.1f, -5f), new Vector2(0.3f, -6.6f)), 6));
                plan.Add(PlayOn(4.6f, 2, perfect: true));
                break;
            case "boss":
                IntoLaunch(plan);
                plan.Add(ScreenStage.Do(() => Game.MagicManager.Energy = Game.MagicManager.MaxEnergy));
                plan.Add(Record);
                // Nearly straight up, so that the ball is back at the lines while the cast still shines.
                plan.Add(Drag(() => (new Vector2(0.08f, -5f), new Vector2(0f, -6.6f)), 6));
                plan.Add(PlayOn(1.4f, 0));
                plan.Add(Cast(new Vector2(0, -4.5f)));
                plan.Add(
                    Expect(
                        "the magic cast at the boss",
                        () => Game.MagicManager.CurrentCastingMagic != null || Game.MagicManager.Energy < Game.MagicManager.MaxEnergy,
                        1f
                    )
                );
                plan.Add(PlayOn(2.7f, 1));
                break;
            case "crossing":
                ScreenStage.IntoBattle(plan);
                plan.Add(ScreenStage.Do(ScreenStage.OfferTwoPlaces));
                plan.Add(() => State is SelectEnviGameFlowState);
                plan.Add(() => ChoiceShown(1) != null);
                plan.Add(ClickField(() => ChoiceShown(1)?.Position));
                plan.Add(PortalNamed);
                // From the portal open on the chosen place, through the trip, to the place's own sky.
                plan.Add(Record);
                plan.Add(ScreenStage.Wait(0.6f));
                plan.Add(ClickField(() => EnvironmentChoice()?.Transform.Find("Portal")?.Position));
                plan.Add(Expect("the trip to the chosen place", Changes(() => Game.EnemyManager.CurrentEnvi), 2.4f));
                // The new place's sky, which its first enemy will come in under.
                plan.Add(ScreenStage.Wait(1.8f));
                break;
            default:
                throw new ArgumentException($"no clip is called \"{name}\"", nameof(name));
        }
        return plan;
    }

    /// <summary>
    /// A scene starts from a new player, whose first unlocks would slide their toasts over the top of the field;
    /// the clip shows its lesson alone.
    /// </summary>
    static void HideToasts()
    {
        if (Game.GeneralUiManager.AchievementCompleteHandler?.objRoot is { } toasts)
            toasts.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Plays the battle on for so many seconds as a steady hand would: a lost ball is launched again at a slant,
    /// and a falling one is met by a line under it, with the two spells in turn. Perfect lines are finished just
    /// before the ball arrives, which is what enchants it. A stretch that sent the ball back off a line fewer than
    /// <paramref name="bounces"/> times is noted as missing.
    /// </summary>
    static Func<bool> PlayOn(float seconds, int bounces, bool perfect = false)
    {
        var start = float.NaN;
        var since = 0;
        var lines = 0;
        Func<bool>? action = null;
        var launching = false;
        return () =>
        {
            if (float.IsNaN(start))
                (start, since, action) = (Time.unscaledTime, ClipWatch.LastBounce?.Number ?? 0, null);
            // A line still waiting for a ball that was lost is dropped, for a launch.
            if (action != null && !launching && State is LaunchingBallGameFlowState)
                action = null;
            if (action == null && State is LaunchingBallGameFlowState)
                (action, launching) = (Drag(() => (new Vector2(0.2f, -5f), new Vector2(0.7f, -6.6f)), 6), true);
            else if (action == null && State is MainGameFlowState && BallFalling)
                (action, launching) = (
                    perfect ? LineUnderBall(NearLineY, 0.22f, lines++ % 2 == 0, 3) : LineUnderBall(NearLineY, 0.8f, lines++ % 2 == 0),
                    false
                );
            if (action != null && action())
                action = null;
            if (Time.unscaledTime - start < seconds)
                return false;
            if ((ClipWatch.LastBounce?.Number ?? 0) - since < bounces)
                missing ??= $"the scene \"{clip}\" sent the ball back off a line fewer than {bounces} times";
            start = float.NaN;
            return true;
        };
    }

    /// <summary>Puts a showy main rune in each spell, as a player well into a run has them.</summary>
    static void ArmShowySpells()
    {
        var upgrades = Game.UpgradeManager;
        var left = new SpellArtifacts(upgrades.LeftSpellArtifact) { main = Content.Load<ArtifactSO>(ShowyMains[0]) };
        var right = new SpellArtifacts(upgrades.RightSpellArtifact) { main = Content.Load<ArtifactSO>(ShowyMains[1]) };
        upgrades.EquipSpell(left, right);
        Lines.UpdateSpell();
    }

    static readonly List<Text> words = new();

    /// <summary>
    /// The menu's scenes are pictured without the words of the field and the interface (a place's name on entry,
    /// the portal's lines), so that one clip serves every language; the numbers of the hits stay.
    /// </summary>
    static void HideWords()
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name is "Interface" or "Field")
                root.GetComponentsInChildren(words);
        foreach (var text in words)
            text.Enabled = false;
        words.Clear();
    }

    static bool Record()
    {
        recording = true;
        return true;
    }

    /// <summary>
    /// From the menu through the preparation to a battle whose ball waits on the launcher: in the scene's own place
    /// and against its own enemy where it has them, else where the program was told to fight.
    /// </summary>
    static void IntoLaunch(List<Func<bool>> plan)
    {
        (string place, string enemy)? battle = clip != null && BackdropBattles.TryGetValue(clip, out var staged) ? staged : null;
        // A returning player: the first-run lessons would stop the field for their windows.
        plan.Add(ScreenStage.Do(() => SaveSystem.Instance.TutorialEnable = false));
        plan.Add(ScreenStage.LeaveMenu);
        plan.Add(() =>
        {
            if (State is GamePrepareGameFlowState)
                Game.SendEvent(GameFlowEvent.GameFieldReady);
            return State is not MenuGameFlowState and not GamePrepareGameFlowState;
        });
        plan.Add(battle is { } own ? () => ScreenStage.Meet(own.place, own.enemy) : ScreenStage.MeetChosen);
        plan.Add(() =>
        {
            if (State is ReadyGameFlowState)
                Game.SendEvent(GameFlowEvent.EnemyHasEnter);
            return State is LaunchingBallGameFlowState;
        });
        // The hand and the enemy settle before anything is pictured.
        plan.Add(ScreenStage.Wait(1.5f));
    }

    /// <summary>Into a battle whose ball has been launched by a drag and has flown a while.</summary>
    internal static void IntoPlay(List<Func<bool>> plan)
    {
        IntoLaunch(plan);
        // Nearly straight up, so the ball comes back down through the middle of the field.
        plan.Add(Drag(() => (new Vector2(0.08f, -5f), new Vector2(0f, -6.6f)), 6));
        plan.Add(() => State is MainGameFlowState);
        plan.Add(ScreenStage.Wait(0.5f));
    }

    internal static bool BallFalling => ClipWatch.BallSeen && ClipWatch.BallVelocity.Y < -0.5f;

    /// <summary>Waits until the ball comes down below a height.</summary>
    static Func<bool> WhenBallFalls(float belowY) => () => BallFalling && ClipWatch.BallAt.Y < belowY;

    /// <summary>Waits until the ball is on its way up again.</summary>
    static Func<bool> WhenBallRises() => () => ClipWatch.BallSeen && ClipWatch.BallVelocity.Y > 0.5f && ClipWatch.BallAt.Y > NearLineY + 1f;

    /// <summary>
    /// Waits up to so many seconds for the scene to show a part of its lesson; one that does not come is noted
    /// as missing, and the scene plays on so that its end can still be seen.
    /// </summary>
    static Func<bool> Expect(string lesson, Func<bool> shown, float within)
    {
        var start = float.NaN;
        return () =>
        {
            if (float.IsNaN(start))
                start = Time.unscaledTime;
            var done = shown();
            if (!done && Time.unscaledTime - start < within)
                return false;
            if (!done)
                missing ??= $"the scene \"{clip}\" never showed {lesson}";
            start = float.NaN;
            return true;
        };
    }

    /// <summary>True once the ball has bounced off a line of that kind since the check was first made.</summary>
    static Func<bool> Bounced(Func<ClipWatch.Bounce, bool> kind)
    {
        int? since = null;
        return () =>
        {
            since ??= ClipWatch.LastBounce?.Number ?? 0;
            if (ClipWatch.LastBounce is not { } b || b.Number <= since || !kind(b))
                return false;
            since = null;
            return true;
        };
    }

    /// <summary>True once a count has gone down from where it stood when the check was first made.</summary>
    static Func<bool> Falls(Func<float> count)
    {
        var before = float.NaN;
        return () =>
        {
            if (float.IsNaN(before))
                before = count();
            if (count() >= before)
                return false;
            before = float.NaN;
            return true;
        };
    }

    /// <summary>True once a value is another than it was when the check was first made.</summary>
    static Func<bool> Changes(Func<object?> value)
    {
        var first = true;
        object? before = null;
        return () =>
        {
            if (first)
                (before, first) = (value(), false);
            if (ReferenceEquals(value(), before))
                return false;
            first = true;
            return true;
        };
    }

    /// <summary>
    /// Draws a line across the ball's path at a height, begun when the ball is <paramref name="lead"/> seconds
    /// from it and turned to send it at the enemy. A falling ball is met from below, a rising one (with
    /// <paramref name="rising"/>) from above. The way the line is drawn, left to right or back, picks the
    /// spell it lays on the ball.
    /// </summary>
    internal static Func<bool> LineUnderBall(float y, float lead, bool leftToRight, int frames = 5, bool rising = false) =>
        Drag(
            () =>
            {
                var ballAt = ClipWatch.BallAt;
                var ballVelocity = ClipWatch.BallVelocity;
                if (!ClipWatch.BallSeen || (rising ? ballVelocity.Y < 0.5f || ballAt.Y >= y : !BallFalling || ballAt.Y <= y))
                    return null;
                var eta = (y - ballAt.Y) / ballVelocity.Y;
                if (eta > lead)
                    return null;
                // A ball that meets a wall first is waited for: its way on is known once it has bounced.
                var hit = new Vector2(ballAt.X + ballVelocity.X * eta, y);
                var room = FieldHalfWidth() - LineHalfLength - 0.2f;
                if (MathF.Abs(hit.X) > room + LineHalfLength * 0.6f)
                    return null;
                hit.X = Math.Clamp(hit.X, -room, room);
                // The line's normal halves the turn from the incoming path to the wanted one.
                var normal = Vector2.Normalize(EnemyAt() - hit) - Vector2.Normalize(ballVelocity);
                normal = normal.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(normal);
                var along = new Vector2(normal.Y, -normal.X) * LineHalfLength;
                if (along.X < 0 == leftToRight)
                    along = -along;
                return (hit - along, hit + along);
            },
            frames
        );

    /// <summary>
    /// Presses at one field point, moves to another over so many frames and lets go there. The two points are
    /// asked for when the step is reached, again each frame until there are some.
    /// </summary>
    internal static Func<bool> Drag(Func<(Vector2 from, Vector2 to)?> where, int frames)
    {
        (Vector2 from, Vector2 to)? ends = null;
        var frame = 0;
        return () =>
        {
            ends ??= where();
            if (ends is not var (from, to) || Camera.main == null)
                return false;
            if (frame == 0)
            {
                InputQueue.PointerDown(PointerSource.MouseLeft, ToScreen(from));
                ClipTouchMark.Press(from, to - from);
            }
            else if (frame <= frames)
            {
                // Eased, as a hand starts and ends a stroke slower than its middle.
                var t = frame / (float)frames;
                var at = Vector2.Lerp(from, to, t * t * (3 - 2 * t));
                InputQueue.PointerMove(PointerSource.MouseLeft, ToScreen(at));
                ClipTouchMark.Press(at, to - from);
            }
            else
            {
                InputQueue.PointerUp(PointerSource.MouseLeft, ToScreen(to));
                ClipTouchMark.Release();
            }
            if (++frame <= frames + 1)
                return false;
            ends = null;
            frame = 0;
            return true;
        };
    }

    /// <summary>Holds the first touch at a field point and taps the second, the right button: a cast.</summary>
    static Func<bool> Cast(Vector2 atWorld)
    {
        var frame = 0;
        return () =>
        {
            var at = ToScreen(atWorld);
            // Each phase is held for a few frames, so the game steps that sample the touches see it.
            switch (frame)
            {
                case 0:
                    InputQueue.PointerDown(PointerSource.MouseLeft, at);
                    ClipTouchMark.Press(atWorld, Vector2.Zero);
                    break;
                case 4:
                    InputQueue.PointerDown(PointerSource.MouseRight, at);
                    break;
                case 8:
                    InputQueue.PointerUp(PointerSource.MouseRight, at);
                    break;
                case 10:
                    InputQueue.PointerUp(PointerSource.MouseLeft, at);
                    ClipTouchMark.Release();
                    break;
            }
            if (++frame <= 12)
                return false;
            frame = 0;
            return true;
        };
    }

    /// <summary>Presses and lets go at a field point, once it can be found.</summary>
    static Func<bool> ClickField(Func<Vector3?> where)
    {
        Vector2? at = null;
        return () =>
        {
            if (at == null)
            {
                if (where() is not { } world || Camera.main == null)
                    return false;
                at = ToScreen(new Vector2(world.X, world.Y));
                InputQueue.PointerDown(PointerSource.MouseLeft, at.Value);
                ClipTouchMark.Press(new Vector2(world.X, world.Y), Vector2.Zero);
                return false;
            }
            InputQueue.PointerUp(PointerSource.MouseLeft, at.Value);
            ClipTouchMark.Release();
            at = null;
            return true;
        };
    }

    static Vector2 ToScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Half the width of the field between its walls, in world units.</summary>
    static float FieldHalfWidth() => MathF.Abs(Game.AreaManager.exitEdgeEnd.X - Game.AreaManager.exitEdgeStart.X) / 2;

    /// <summary>Where to send a ball: the enemy on the field, or high in the middle without one.</summary>
    static Vector2 EnemyAt() => Game.EnemyManager.CurrentEnemy is { } enemy && enemy.Exists() ? Flat(enemy.Transform.Position) : new Vector2(0, 2f);

    static Transform? BoardPart(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Field")
                return root.Transform.Find("Rune board/" + path);
        return null;
    }

    static UpgradeArtifactListUi? OfferRow() => BoardPart("Offer row")?.SceneObject.GetComponent<UpgradeArtifactListUi>();

    /// <summary>The offer is up once its token lies full-sized in the coin place.</summary>
    static bool OfferSettled() =>
        OfferRow() is { } row && row.SceneObject.ActiveInHierarchy && row.AdditionalUi is { } token && token.Transform.LossyScale.X >= 0.99f;

    /// <summary>The first offered rune that has a place on the board, and that place.</summary>
    static (Vector2, Vector2)? RuneToItsPlace()
    {
        if (OfferRow() is not { } row)
            return null;
        foreach (var icon in row.CurrentArtifactUis)
            if (icon.Artifact is { } rune && PlaceFor(rune) is { } place)
            {
                dragged = rune;
                return (Flat(icon.Transform.Position), place);
            }
        return null;
    }

    static Vector2? PlaceFor(ArtifactSO rune)
    {
        var spell = BoardPart("Left spell")?.SceneObject.GetComponent<SpellStatusUi>();
        switch (rune.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                return spell?.mainArtifactUi is { } main ? Flat(main.Transform.Position) : null;
            case ArtifactType.Second:
                return spell?.secondArtifactUi is { } second ? Flat(second.Transform.Position) : null;
            case ArtifactType.Supporter:
                if (spell == null)
                    return null;
                foreach (var slot in spell.supporterUis)
                    if (slot.Artifact is not { } held || held.IsNullArtifact)
                        return Flat(slot.Transform.Position);
                return null;
            case ArtifactType.Magic:
                return BoardPart("Magic") is { } magic ? Flat(magic.Position) : null;
            default:
                return null;
        }
    }

    /// <summary>The rune now sits on the board in the kind of place that the hand dropped it on.</summary>
    static bool HeldAtItsPlace(ArtifactSO rune)
    {
        var spell = BoardPart("Left spell")?.SceneObject.GetComponent<SpellStatusUi>()?.SourceSpell;
        switch (rune.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                return spell?.main == rune;
            case ArtifactType.Second:
                return spell?.second == rune;
            case ArtifactType.Supporter:
                return spell != null && spell.supporters.Contains(rune);
            case ArtifactType.Magic:
                return BoardPart("Magic")?.SceneObject.GetComponent<ArtifactUiBase>()?.Artifact == rune;
            default:
                return false;
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static SceneObject? EnvironmentChoice()
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Field" && root.Transform.Find("Environment choice")?.SceneObject is { ActiveInHierarchy: true } choice)
                return choice;
        return null;
    }

    /// <summary>A destination's icon once it has faded fully in.</summary>
    static Transform? ChoiceShown(int k)
    {
        var icon = EnvironmentChoice()?.Transform.Find($"Choice {k}");
        var seal = icon?.Find("Seal")?.SceneObject.GetComponent<SpriteRenderer>();
        return icon != null && icon.SceneObject.ActiveInHierarchy && seal != null && seal.color.a >= 0.9f ? icon : null;
    }

    /// <summary>The portal has opened on the chosen place and shows its name.</summary>
    static bool PortalNamed()
    {
        var names = ScreenStage.Interface()?.Transform.Find("Portal texts/Name")?.SceneObject;
        return names is { ActiveInHierarchy: true } && names.GetComponent<Text>() is { text.Length: > 0 };
    }
}
