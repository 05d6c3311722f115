using System.Globalization;
using System.Numerics;
using Engine;
using Runeline.Tools.Generators;
using Runeline.Tools.Trails;

namespace Runeline;

/// <summary>
/// A pooled damage number that rises from a hit brick along its trail, fading by its gradient. While it is
/// young it takes more damage, so a burn or poison ticking on one brick reads as one growing number.
/// </summary>
public sealed class DamageTextFx : PooledFx
{
    /// <summary>Depth of the numbers: in front of the interface effects.</summary>
    const float DEPTH = -22f;

    public FieldText? text;

    /// <summary>Below 10 the number always shows one decimal.</summary>
    public bool alwaysDisplayDecimal;

    /// <summary>Seconds of age up to which the number accepts more damage; below <see cref="duration"/>.</summary>
    public float dotInterval = 0.3f;

    /// <summary>Seconds from hand-out to return.</summary>
    public float duration = 1f;

    /// <summary>The path of the text, relative to where the number appears.</summary>
    public Trail? trail;

    /// <summary>Progress along the trail over normalised age.</summary>
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Colour over normalised age.</summary>
    public Gradient color = new();

    /// <summary>Gives the end offset of the trail.</summary>
    public PointGeneratetorBase? launchTarget;

    /// <summary>Damage at which the number has scale 1; above 0.</summary>
    public float damageScaleBase = 100f;

    /// <summary>Lower bound of the size ratio before its fourth root is taken.</summary>
    public float minScale = 0.0625f;

    [NonSerialized]
    public float currentDamage;

    [NonSerialized]
    public bool updateText;

    /// <summary>Scaled seconds since the number was handed out.</summary>
    [NonSerialized]
    public float passTime;

    /// <summary>Tint multiplied into the gradient colour; white again for every use.</summary>
    [NonSerialized]
    public Color textColor = Color.white;

    // The last text written, so that a refresh with the same figure builds no new string.
    float shownDamage = float.NaN;

    public DamageTextFx NewDamageText(float damage, Vector2 center)
    {
        var fx = Take(this);
        fx.Transform.Position = new Vector3(center, DEPTH);
        fx.currentDamage = damage;
        fx.RefreshText();
        fx.BuildTrail();
        return fx;
    }

    public DamageTextFx SetColor(Color color)
    {
        textColor = color;
        return this;
    }

    public void AddDamage(float damage)
    {
        currentDamage += damage;
        updateText = true;
    }

    public bool IsOverDotInterval() => passTime >= dotInterval;

    void BuildTrail()
    {
        if (trail == null)
            return;
        var end = launchTarget != null ? launchTarget.GetPoint(Vector2.Zero) : Vector2.Zero;
        trail.GenerateTrail(Vector3.Zero, new Vector3(end, 0));
    }

    void RefreshText()
    {
        if (text == null)
            return;
        var s = MathF.Pow(MathF.Max(minScale, currentDamage / damageScaleBase), 0.25f);
        text.Transform.LocalScale = new Vector3(s);
        if (currentDamage.Equals(shownDamage))
            return;
        shownDamage = currentDamage;
        text.SetText(Format(currentDamage, alwaysDisplayDecimal));
    }

    /// <summary>Whole numbers from 10 on; below, one decimal, dropped when it is zero unless always shown. Halves round away from zero.</summary>
    public static string Format(float damage, bool alwaysDisplayDecimal)
    {
        var pattern =
            damage >= 10 ? "0"
            : alwaysDisplayDecimal ? "0.0"
            : "0.#";
        if (!float.IsFinite(damage) || MathF.Abs(damage) > 7.9e27f)
            return damage.ToString(pattern, CultureInfo.InvariantCulture);
        // Through the float's own seven digits, so 9.95 rounds up as it reads rather than as it is stored.
        var rounded = Math.Round((decimal)damage, damage >= 10 ? 0 : 1, MidpointRounding.AwayFromZero);
        return rounded.ToString(pattern, CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        passTime += Time.deltaTime;
        var age = duration > 0 ? passTime / duration : 1f;
        var a = curve.Evaluate(age);
        if (text != null)
        {
            var p = trail != null ? trail.GetPosition(a) : Vector3.Zero;
            text.Transform.LocalPosition = new Vector3(p.X, p.Y, a - 1);
            var c = color.Evaluate(age);
            text.color = new Color(c.r * textColor.r, c.g * textColor.g, c.b * textColor.b, c.a * textColor.a);
        }
        if (updateText)
        {
            RefreshText();
            updateText = false;
        }
        if (passTime > duration)
            ReturnPool();
    }

    protected override void OnGetObj()
    {
        passTime = 0;
        updateText = false;
        if (text != null)
            text.Transform.LocalPosition = Vector3.Zero;
    }

    // A use that set no tint must not show the last user's, nor its last colour before the first frame.
    protected override void OnReturnPool()
    {
        textColor = Color.white;
        if (text != null && TemplateOf<DamageTextFx>()?.text is { } templateText)
            text.color = templateText.color;
    }
}
