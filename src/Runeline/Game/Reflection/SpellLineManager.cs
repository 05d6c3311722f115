using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Turns the player's finger strokes into the spell lines of the left and right spells.</summary>
public sealed class SpellLineManager : ManagerBase
{
    public const string MIN_DRAW_ACHIEVEMENT_KEY = "ach_mindraw_name";
    public const string THE_WORLD_ACHIEVEMENT_KEY = "ach_theworld_name";

    /// <summary>Fling speed of lines destroyed by a clear, in world units per second.</summary>
    public const float CLEAR_LINE_SPEED = 10f;

    /// <summary>Distance the touch must move from where it started before a line begins, in world units.</summary>
    public float minDrawLineDistance = 0.1f;

    /// <summary>Copied for every new line.</summary>
    public SpellLineRenderer? spellLineRenderer;

    /// <summary>Base life of a line's segments in seconds.</summary>
    public float defaultDrawLineLifeTime = 1.5f;

    /// <summary>Shown where drawing is refused because the player is stunned.</summary>
    public PositionFx? stunInterruptFx;

    /// <summary>Key of the achievement option that enables the over-minimum effect.</summary>
    public string overMinDrawOptionString = "";

    /// <summary>Follows the finger while drawing; the drawing effect is attached to it.</summary>
    public Transform? drawTransform;

    /// <summary>Where the left and right spells sit on the screen.</summary>
    public Transform? leftSpellSourceTransform;
    public Transform? rightSpellSourceTransform;

    [NonSerialized]
    readonly InputHandler inputHandler = new();

    [NonSerialized]
    public SpellLine? currentDrawingLine;

    [NonSerialized]
    public readonly Spell leftSpell = new();

    [NonSerialized]
    public readonly Spell rightSpell = new();

    [NonSerialized]
    Spell? currentDrawingSpell;

    /// <summary>Every line not yet removed, in creation order.</summary>
    [NonSerialized]
    public readonly List<SpellLine> activeSpellLines = new();

    [NonSerialized]
    public readonly List<SpellLine> iteratorTemp = new();

    [NonSerialized]
    public readonly List<SimpleEdge> possibleEdge = new();

    [NonSerialized]
    public readonly List<SpellLineSegment> lineSegmentsTemp = new();

    /// <summary>A new line may start.</summary>
    [NonSerialized]
    public bool readyForNextLine = true;

    /// <summary>Run whenever a line is finished.</summary>
    [NonSerialized]
    public Action? onDrawEnd;

    /// <summary>Lines finished during the current exclusive update that allows drawing.</summary>
    [NonSerialized]
    public int magicDrawCount;

    /// <summary>The drawing effect that follows the finger.</summary>
    [NonSerialized]
    AttachFx? currentDrawFx;

    // Made once, so that registering with the world clock allocates only here.
    [NonSerialized]
    Action? clearMagicDrawCountAction;

    public float DefaultDrawLineLifeTime
    {
        get => defaultDrawLineLifeTime;
        set => defaultDrawLineLifeTime = value;
    }

    public bool IsDrawing => currentDrawingLine != null;

    public Spell LeftSpell => leftSpell;

    public Spell RightSpell => rightSpell;

    /// <summary>Seconds for which a fresh segment reflects perfectly: the player's attribute.</summary>
    public float DefaultDrawLinePerfectTime => GameManager.Instance?.GetGameAttribute(GameAttribute.PerfectTime) ?? 0f;

    static bool Swapped => GameManager.Instance?.UpgradeManager.isSwapSpell ?? false;

    /// <summary>The spell drawn by a drag to the right: the left one, or the right one while the sides are swapped.</summary>
    public Spell EnchantLeftSpell => Swapped ? rightSpell : leftSpell;

    public Spell EnchantRightSpell => Swapped ? leftSpell : rightSpell;

    public Transform? LeftSpellSourceTransform => Swapped ? rightSpellSourceTransform : leftSpellSourceTransform;

    public Transform? RightSpellSourceTransform => Swapped ? leftSpellSourceTransform : rightSpellSourceTransform;

    static TutorialManager? Tutorial => GameManager.Instance?.TutorialManager;

    /// <summary>Drawing is open once the reflection lesson has been shown.</summary>
    public bool DrawReflection => Showed(Tutorial?.tutorialReflection);

    /// <summary>Drawing outside the near zone is open once the far-reflection lesson has been shown.</summary>
    public bool ReflectionProj => Showed(Tutorial?.tutorialFarReflection);

    static bool SecondSpellOpen => Showed(Tutorial?.tutorialSecondSpell);

    // A field without that lesson has nothing to teach, so its gate is open.
    static bool Showed(TutorialPlotObject? plot) => plot == null || plot.HasShowed();

    /// <summary>The spell being drawn; while set, it slows the world.</summary>
    public Spell? CurrentDrawingSpell
    {
        get => currentDrawingSpell;
        set
        {
            var scale = GameManager.Instance?.InGameTimeScaleManager;
            if (currentDrawingSpell != null)
            {
                scale?.RemoveTimeScaleMultipy(currentDrawingSpell);
                currentDrawingSpell.SetEnchantFx(false);
            }
            currentDrawingSpell = value;
            if (value != null)
            {
                scale?.AddTimeScaleMultipy(value);
                value.SetEnchantFx(true);
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        clearMagicDrawCountAction ??= ClearMagicDrawCount;
        MainGameUpdater.Instance.RegisterOnSoloStart(clearMagicDrawCountAction);
    }

    protected override void OnDestroy()
    {
        if (clearMagicDrawCountAction != null)
            MainGameUpdater.Instance.UnregisterOnSoloStart(clearMagicDrawCountAction);
        base.OnDestroy();
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        UpdateSpell();
        ResetInput();
        leftSpell.OnBattleReady();
        rightSpell.OnBattleReady();
    }

    public override void OnBattleEnd()
    {
        base.OnBattleEnd();
        leftSpell.OnBattleEnd();
        rightSpell.OnBattleEnd();
    }

    public override void OnEnemyPhaseChange()
    {
        base.OnEnemyPhaseChange();
        leftSpell.OnEnemyPhaseChanged();
        rightSpell.OnEnemyPhaseChanged();
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        ProcessDraw();
        for (var i = 0; i < activeSpellLines.Count; i++)
            activeSpellLines[i].OnPassTime(deltaTime);
    }

    /// <summary>Removes the lines that have run out or were destroyed during the step.</summary>
    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        iteratorTemp.Clear();
        iteratorTemp.AddRange(activeSpellLines);
        for (var i = 0; i < iteratorTemp.Count; i++)
        {
            var line = iteratorTemp[i];
            if (!line.IsActive)
            {
                line.DestroyThisLine();
                activeSpellLines.Remove(line);
            }
            else if (line.HasDestroy)
                activeSpellLines.Remove(line);
        }
    }

    /// <summary>
    /// Rebuilds both spells for a new battle: back to their base numbers with the manager's default life and
    /// perfect window, each on its own side, and then from the runes of its set when the rune manager is there.
    /// </summary>
    public void UpdateSpell()
    {
        var upgrades = GameManager.Instance?.upgradeManager;
        if (upgrades != null)
        {
            upgrades.SetupLeftSpell(leftSpell);
            upgrades.SetupRightSpell(rightSpell);
            return;
        }
        leftSpell.ResetArtifactEffect();
        leftSpell.EnchantSource = EnchantSpellSourceType.Left;
        rightSpell.ResetArtifactEffect();
        rightSpell.EnchantSource = EnchantSpellSourceType.Right;
    }

    public void RegisterOnDrawEnd(Action action) => onDrawEnd += action;

    public void UnregisterOnDrawEnd(Action action) => onDrawEnd -= action;

    /// <summary>The next sample begins a new touch; a line being drawn is finished and forgotten quietly.</summary>
    public void ResetInput()
    {
        inputHandler.Reset(false);
        if (currentDrawingLine != null)
        {
            currentDrawingLine.OnDrawingFinished();
            currentDrawingLine = null;
        }
        CurrentDrawingSpell = null;
        readyForNextLine = true;
    }

    /// <summary>Ends the line being drawn; a new one needs the finger lifted first.</summary>
    public void InterruptDraw()
    {
        readyForNextLine = false;
        DrawEnd();
    }

    /// <summary>Takes back the line being drawn as though it had never been drawn.</summary>
    public void CancelCurrentLine()
    {
        var line = currentDrawingLine;
        if (line == null)
            return;
        var status = GameManager.Instance?.PlayerStatusManager;
        status?.CancelReserveMana(line);
        status?.RegainResource(line.CostedResource, ChangeResourceType.Draw);
        line.DestroyThisLine();
        currentDrawingLine = null;
    }

    /// <summary>Breaks every line that still has segments, flinging it away from <paramref name="clearCenter"/>.</summary>
    public void ClearSpellLines(Vector2 clearCenter)
    {
        for (var i = 0; i < activeSpellLines.Count; i++)
        {
            var line = activeSpellLines[i];
            if (line.HasSegment)
                line.DestroyThisLine(MathTools.SafeNormalize(line.MidPosition - clearCenter) * CLEAR_LINE_SPEED);
        }
    }

    /// <summary>The reflecting edges of every line, in creation order; the list is reused by the next call.</summary>
    public List<SimpleEdge> GeneratePossibleEdge(Vector2 dir)
    {
        possibleEdge.Clear();
        for (var i = 0; i < activeSpellLines.Count; i++)
            possibleEdge.AddRange(activeSpellLines[i].GeneratePossibleEdge(dir));
        return possibleEdge;
    }

    /// <summary>Every segment of every line, in creation order; the list is reused by the next call.</summary>
    public List<SpellLineSegment> GetAllSpellLineSegments()
    {
        lineSegmentsTemp.Clear();
        for (var i = 0; i < activeSpellLines.Count; i++)
            lineSegmentsTemp.AddRange(activeSpellLines[i].LineSegments);
        return lineSegmentsTemp;
    }

    public void ClearMagicDrawCount() => magicDrawCount = 0;

    /// <summary>One sample of the finger, once the player has been shown how to draw.</summary>
    public void ProcessDraw()
    {
        if (!DrawReflection)
            return;
        OnTouch(inputHandler.GenerateTouchInfo());
    }

    /// <summary>Starts, extends or ends the line being drawn from one touch sample.</summary>
    public void OnTouch(TouchInfo touchInfo)
    {
        var s = touchInfo.startTouchPosition;
        var p = touchInfo.lastTouchPosition;
        var t = touchInfo.touchPosition;
        var areas = GameManager.Instance?.AreaManager;
        var allowed = ReflectionProj || (areas != null && areas.IsInNearArea(t) && areas.IsInNearArea(s));

        if (touchInfo.isSecondTouch)
        {
            // A second finger ends the line (the magic it casts is the magic manager's); nothing is drawn from this sample.
            readyForNextLine = false;
            DrawEnd();
            if (!allowed)
            {
                DrawEnd();
                AfterTouch(touchInfo);
                return;
            }
        }
        else if (!allowed)
        {
            DrawEnd();
            AfterTouch(touchInfo);
            return;
        }
        else if (touchInfo.isTouch)
        {
            if (drawTransform != null)
                drawTransform.Position = new Vector3(t, -1f);
            if (currentDrawingLine != null)
            {
                if (InterruptCheck(t))
                    return;
                if (currentDrawingLine.HasDestroy)
                {
                    currentDrawingLine = null;
                    CurrentDrawingSpell = null;
                }
                else
                {
                    var d = Vector2.Distance(p, t);
                    if (d > 0f)
                    {
                        currentDrawingLine.AddLineSegmentAndCostMana(new SpellLineSegment(p, t) { length = d });
                        InterruptCheck(t);
                    }
                    if (currentDrawFx != null && !currentDrawingLine.HaveRemainPerfect)
                    {
                        currentDrawFx.Unattach();
                        currentDrawFx = null;
                    }
                }
            }
            else if (readyForNextLine && Vector2.Distance(s, t) >= minDrawLineDistance)
            {
                if (StartDrawCheck(t))
                    return;
                StartLine(s, t);
            }
        }

        if (touchInfo.IsTouchUp)
            DrawEnd();
        AfterTouch(touchInfo);
    }

    /// <summary>Whether a new line is refused here: without the resource to start one the style's effect shows and drawing ends.</summary>
    public bool StartDrawCheck(Vector2 touchPos)
    {
        var status = GameManager.Instance?.PlayerStatusManager;
        return RefuseDraw(touchPos, status != null && status.CanStartDraw());
    }

    /// <summary>Whether the line being drawn must stop here because the resource to go on has run out.</summary>
    public bool InterruptCheck(Vector2 touchPos)
    {
        var status = GameManager.Instance?.PlayerStatusManager;
        return RefuseDraw(touchPos, status != null && status.CanContinueDraw());
    }

    /// <summary>The player's side carries a stun, which stops all drawing.</summary>
    public bool IsStun => GameManager.Instance?.GlobalEffectManager.IsStunByGlobalEffect() ?? false;

    /// <summary>Drawing is switched off: the player's side carries a stun.</summary>
    public bool Disable => IsStun;

    bool RefuseDraw(Vector2 touchPos, bool affordable)
    {
        PositionFx? fx;
        if (!affordable)
            fx = GameManager.Instance?.PlayerStatusManager.CurrentStyle?.OutOfResourceFx;
        else if (IsStun)
            fx = stunInterruptFx;
        else
            return false;
        fx?.NewFx(touchPos);
        readyForNextLine = false;
        DrawEnd();
        return true;
    }

    /// <summary>Shows the style's effect for a line that has cost more than its reserved minimum, when that option is on.</summary>
    public void ShowOverMinManaFx(Vector2 pos)
    {
        var game = GameManager.Instance;
        if (game == null || string.IsNullOrEmpty(overMinDrawOptionString) || !game.AchievementManager.IsOptionActived(overMinDrawOptionString))
            return;
        game.PlayerStatusManager.CurrentStyle?.OverMinDrawFx?.NewFx(pos);
    }

    // The drawing spell's slow-down eases off over time, so every sample while drawing asks for it anew.
    void AfterTouch(TouchInfo touchInfo)
    {
        if (!touchInfo.isTouch)
            readyForNextLine = true;
        if (currentDrawingSpell != null)
            GameManager.Instance?.InGameTimeScaleManager.UpdateTimeScale(false);
    }

    // A new line from where the finger went down to where it is now.
    void StartLine(Vector2 s, Vector2 t)
    {
        readyForNextLine = false;
        // A drag to the right draws the left spell; leftward and straight drags the right one.
        var spell = SecondSpellOpen ? (s.X < t.X ? EnchantLeftSpell : EnchantRightSpell) : leftSpell;
        CurrentDrawingSpell = spell;
        if (currentDrawFx == null && spell.DrawLineFx != null && drawTransform != null)
            currentDrawFx = spell.DrawLineFx.NewAttach(drawTransform);

        var line = spell.CreateSpellLine();
        currentDrawingLine = line;
        if (spellLineRenderer != null)
            line.Renderer = SceneObject.Instantiate(spellLineRenderer, GameManager.Instance?.RootManager.lineRoot);
        if (spell.MainEffect != null)
            line.SetLineColor(spell.MainEffect.mainColor);
        activeSpellLines.Add(line);
        line.AddLineSegmentAndCostMana(new SpellLineSegment(s, t) { length = Vector2.Distance(s, t) });
    }

    /// <summary>Finishes the line being drawn and lets the world run at its own speed again.</summary>
    public void DrawEnd()
    {
        // Held apart: a draw-end callback may cancel the line and forget it.
        var line = currentDrawingLine;
        if (line != null)
        {
            line.OnDrawingFinished();
            onDrawEnd?.Invoke();
            var achievements = GameManager.Instance?.AchievementManager;
            if (!line.HasShowOverMinManaFx)
                achievements?.UpdateAchievementValue(MIN_DRAW_ACHIEVEMENT_KEY, 1f);
            var solo = MainGameUpdater.Instance.CurrentSolo;
            if (solo != null && solo.CanDrawSync())
            {
                magicDrawCount++;
                achievements?.UpdateAchievementValue(THE_WORLD_ACHIEVEMENT_KEY, magicDrawCount);
            }
            currentDrawingLine = null;
        }
        if (currentDrawFx != null)
        {
            currentDrawFx.Unattach();
            currentDrawFx = null;
        }
        CurrentDrawingSpell = null;
    }
}
