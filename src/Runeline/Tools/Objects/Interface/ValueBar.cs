using Engine;
using Runeline.Tools.Transitors;

namespace Runeline.Tools.Objects;

/// <summary>
/// The shader-drawn bar behind mana, resources, energy and enemy health: the real value shows at once, a
/// trailing value follows after a hold, a reserved level and an addition are drawn on top. Values arrive in
/// the caller's units and are written as fractions of the maximum.
/// </summary>
public sealed class ValueBar : Component
{
    public const string REAL_VALUE_SHADER_STRING = "_RealValue";
    public const string DISPLAY_VALUE_SHADER_STRING = "_OriginValue";
    public const string WILL_VALUE_SHADER_STRING = "_WillValue";
    public const string SHOW_VALUE_SHADER_STRING = "_ShowValue";

    static readonly int RealId = ShaderProperty.Id(REAL_VALUE_SHADER_STRING);
    static readonly int DisplayId = ShaderProperty.Id(DISPLAY_VALUE_SHADER_STRING);
    static readonly int WillId = ShaderProperty.Id(WILL_VALUE_SHADER_STRING);
    static readonly int ShowId = ShaderProperty.Id(SHOW_VALUE_SHADER_STRING);

    /// <summary>Moves the trailing value toward its target each frame.</summary>
    public ValueChangerBase? valueChanger;

    /// <summary>Seconds of unscaled time the trailing value holds after a big change.</summary>
    public float changeValueDelay = 0.5f;

    /// <summary>A change larger than this fraction counts as big.</summary>
    public float tempValueThreadhold = 0.1f;

    /// <summary>Seconds between samples of the trailing target.</summary>
    public float continueChangeInterval;

    /// <summary>In the caller's units: the divisor, or the reference maximum with <see cref="dynamicLength"/>.</summary>
    public float maxValue = 100f;

    public Renderer? valueBarRenderer;

    /// <summary>A new maximum changes the drawn length instead of the divisor.</summary>
    public bool dynamicLength;

    /// <summary>Gains show at once instead of trailing.</summary>
    public bool immedGain;

    /// <summary>Optional second material that receives every write too.</summary>
    public Material? additionalMaterial;

    [NonSerialized]
    public float realValue;

    [NonSerialized]
    public float displayValueCurrent;

    [NonSerialized]
    public float displayValueTarget;

    /// <summary>Unscaled seconds until which the trailing target holds.</summary>
    [NonSerialized]
    public float changeValueTime;

    /// <summary>The level left once reservations are paid; the reserved band lies between it and the real value.</summary>
    [NonSerialized]
    public float reserverValue;

    [NonSerialized]
    public float additionRealValue;

    [NonSerialized]
    public float lastAdditionRealValue;

    public Material? AdditionalMaterial
    {
        get => additionalMaterial;
        set => additionalMaterial = value;
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (dynamicLength)
                SetMaterialValue(ShowId, maxValue != 0 ? value / maxValue : 0f);
            else
                maxValue = value;
            // The trailing value refills from empty toward the real value.
            displayValueCurrent = 0;
        }
    }

    float Fraction(float value) => maxValue == 0 ? 0f : value / maxValue;

    public void SetCurrentValue(float value)
    {
        var f = Fraction(value);
        if (immedGain && f > displayValueCurrent)
        {
            displayValueCurrent = f;
            displayValueTarget = f;
        }
        else if (MathF.Abs(realValue - f) > tempValueThreadhold)
            changeValueTime = Time.unscaledTime + changeValueDelay;
        realValue = f;
        UpdateMaterial();
    }

    public void SetReversedValue(float value)
    {
        reserverValue = Fraction(value);
        UpdateMaterial();
    }

    public void SetAdditionValue(float value)
    {
        additionRealValue = Fraction(value);
        if (additionRealValue == lastAdditionRealValue)
            return;
        lastAdditionRealValue = additionRealValue;
        UpdateMaterial();
    }

    /// <summary>Lets the trailing value start following at the next frame.</summary>
    public void ImmedChangeValue() => changeValueTime = float.NegativeInfinity;

    public void SetMaterial(Material material)
    {
        if (valueBarRenderer != null)
            valueBarRenderer.Material = material;
    }

    public void ClearBar()
    {
        SetMaterialValue(ShowId, 1);
        SetMaterialValue(RealId, 0);
        SetMaterialValue(DisplayId, 0);
        SetMaterialValue(WillId, 0);
    }

    public void SetMaterialValue(string key, float value) => SetMaterialValue(ShaderProperty.Id(key), value);

    void SetMaterialValue(int id, float value)
    {
        valueBarRenderer?.Material.SetFloat(id, value);
        additionalMaterial?.SetFloat(id, value);
    }

    protected override void Update()
    {
        var now = Time.unscaledTime;
        if (now > changeValueTime)
        {
            displayValueTarget = realValue;
            changeValueTime = now + continueChangeInterval;
        }
        if (displayValueTarget == displayValueCurrent)
            return;
        if (valueChanger != null)
            valueChanger.ChangeValue(ref displayValueCurrent, displayValueTarget, Time.unscaledDeltaTime);
        else
            displayValueCurrent = displayValueTarget;
        UpdateMaterial();
    }

    void UpdateMaterial()
    {
        SetMaterialValue(RealId, realValue + additionRealValue);
        SetMaterialValue(DisplayId, displayValueCurrent);
        SetMaterialValue(WillId, reserverValue);
    }
}
