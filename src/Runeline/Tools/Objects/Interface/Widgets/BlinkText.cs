using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Pulses a text's alpha along a curve, as the "tap to start" line does.</summary>
public sealed class BlinkText : Component
{
    public Text? text;

    /// <summary>Alpha over the blink's own time; set it to loop.</summary>
    public Curve blinkCurve = Curve.Constant(1);

    /// <summary>Curve time per scaled second.</summary>
    public float blinkSpeed = 1f;

    [NonSerialized]
    public float passTime;

    protected override void OnEnable() => passTime = 0;

    protected override void Update()
    {
        passTime += Time.deltaTime * blinkSpeed;
        if (text != null)
            text.color.a = blinkCurve.Evaluate(passTime);
    }
}
