using Engine;

namespace Runeline.Tools.Values;

/// <summary>An effect number: the root of an expression tree, evaluated without status or source here.</summary>
[ShortForm(typeof(ValueForm))]
public class ValueFunction
{
    public Value valueFunc = null!;

    public ValueFunction() { }

    public ValueFunction(Value valueFunc)
    {
        this.valueFunc = valueFunc;
    }

    public float GetConstValue() => valueFunc.GetValue(null, null);

    public string GenerateReplaceString(float multi = 1f) => valueFunc.GenerateReplaceString(multi);

    /// <summary>Reads the short textual form, such as "1.5 + red * 0.25".</summary>
    public static ValueFunction Parse(string text) => new(Value.Parse(text));
}
