/*
 * Animates one step of the route: its arrow blinks, its environment icon fades in, and later the
 * icon fades to the passed colour. The public methods set flags, start values and timers, and
 * Update advances whichever of the three animations is flagged. SetEnviImmed and ColorToComplete
 * reach the end states without a fade. Arrow and icon may each be unassigned.
 */
using Engine;

namespace Runeline;

/// <summary>One rune of the scoreboard's route: the environment entered at one moon phase, with the arrow that leads to it.</summary>
public sealed class EnviRuneMoveController : Component
{
    public Image? arrow;
    public Image? envi;

    /// <summary>Arrow alpha over blink periods.</summary>
    public Curve arrowBlinkCurve = Curve.Linear(0, 0.2f, 1, 1);

    /// <summary>Seconds of one blink.</summary>
    public float blinkPeriod = 1f;

    /// <summary>Seconds of the icon's fade-in.</summary>
    public float iconFadeDuration = 0.4f;

    /// <summary>Seconds of the fade to the passed colour.</summary>
    public float iconPassFadeDuration = 0.6f;

    public Color passedEnviColor = new(0.6f, 0.63f, 0.76f, 0.6f);

    [NonSerialized]
    bool arrowBlinkEnd;

    [NonSerialized]
    bool blinking;

    [NonSerialized]
    float blinkElapsed;

    [NonSerialized]
    bool fadingIn;

    /// <summary>
    /// Decided once in SetEnvi, so the arrow keeps following the icon's fade after its alpha has
    /// left 0.
    /// </summary>
    [NonSerialized]
    bool arrowFadesIn;

    [NonSerialized]
    float fadeInElapsed;

    [NonSerialized]
    bool fadingToPassed;

    [NonSerialized]
    float passElapsed;

    [NonSerialized]
    Color passStart;

    public void SetEnvi(EnviType enviType)
    {
        SetIcon(enviType);
        fadingIn = true;
        fadeInElapsed = 0f;
        // An arrow at exactly alpha 0 is hidden and comes in together with the icon; one already
        // visible keeps its own alpha.
        arrowFadesIn = arrow != null && arrow.color.a == 0f;
        // Has to follow SetIcon, which overwrites the whole colour, alpha included.
        SetAlpha(envi, 0f);
        arrowBlinkEnd = true;
    }

    public void SetEnviImmed(EnviType enviType)
    {
        SetIcon(enviType);
        // Stops a running fade-in, which would otherwise overwrite the full alpha in the next
        // Update.
        fadingIn = false;
        SetAlpha(envi, 1f);
        SetAlpha(arrow, 1f);
    }

    public void ColorToComplete()
    {
        // Cancels a running fade so that Update does not put a blended colour back.
        fadingToPassed = false;
        if (envi != null)
            envi.color = passedEnviColor;
    }

    public void FadeoutIcon()
    {
        if (envi == null)
            return;
        // The fade starts from the colour shown now, so an icon caught halfway through its fade-in
        // does not jump.
        passStart = envi.color;
        passElapsed = 0f;
        fadingToPassed = true;
    }

    public void ResetState()
    {
        SetAlpha(arrow, 0f);
        SetAlpha(envi, 0f);
    }

    public void ShowArrow() => SetAlpha(arrow, 1f);

    public void StartArrowBlink()
    {
        blinking = true;
        blinkElapsed = 0f;
    }

    public void EndArrowBlink() => arrowBlinkEnd = true;

    void SetIcon(EnviType enviType)
    {
        var resources = GameManager.Instance?.generalResourceManager;
        if (resources == null || envi == null)
            return;
        var pair = resources.GetIconByEnvi(enviType);
        envi.Sprite = pair.icon;
        // Replaces the alpha as well, so both callers set the alpha they want afterwards.
        envi.color = pair.color;
    }

    static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic == null)
            return;
        var c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, alpha);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (blinking)
        {
            if (!arrowBlinkEnd)
            {
                blinkElapsed += dt;
                // Time is passed in blink periods and is not wrapped here: 3 seconds at a period
                // of 2 reads the curve at 1.5. The small floor avoids dividing by zero.
                SetAlpha(arrow, arrowBlinkCurve.Evaluate(blinkElapsed / MathF.Max(blinkPeriod, 1e-4f)));
            }
            else if (arrow != null)
            {
                // Once told to end, the arrow rises to full and the blink stops the frame after.
                if (arrow.color.a >= 1f)
                    blinking = false;
                else
                    SetAlpha(arrow, MathF.Min(1f, arrow.color.a + 2f * dt / MathF.Max(blinkPeriod, 1e-4f)));
            }
            else
                blinking = false;
        }
        if (fadingIn)
        {
            fadeInElapsed += dt;
            // With a duration of 0.4, 0.1 seconds in gives alpha 0.25. The cap holds it at 1 when
            // a frame overshoots the end.
            var a = MathF.Min(1f, fadeInElapsed / MathF.Max(iconFadeDuration, 1e-4f));
            SetAlpha(envi, a);
            if (arrowFadesIn)
                SetAlpha(arrow, a);
            if (fadeInElapsed >= iconFadeDuration)
                fadingIn = false;
        }
        // Runs after the fade-in, so when both are active in a frame the colour written here,
        // alpha included, is the one that stays.
        if (fadingToPassed && envi != null)
        {
            passElapsed += dt;
            var t = Math.Clamp(passElapsed / MathF.Max(iconPassFadeDuration, 1e-4f), 0f, 1f);
            envi.color = Color.Lerp(passStart, passedEnviColor, t);
            if (passElapsed >= iconPassFadeDuration)
            {
                envi.color = passedEnviColor;
                fadingToPassed = false;
            }
        }
    }
}
