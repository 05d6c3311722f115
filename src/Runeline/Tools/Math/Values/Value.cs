using Engine;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>
/// One node of an effect-number expression: it is evaluated against a status and an efficiency source,
/// and prints itself for the rune and effect windows. Trees are content; <see cref="Parse"/> reads the
/// short textual form that content may use instead of spelling out the nodes.
/// </summary>
[ShortForm(typeof(ValueForm))]
public abstract class Value
{
    public abstract float GetValue(IStatus? status, IEfficiencySource? source);

    /// <summary>The description text, with constants scaled by multi.</summary>
    public abstract string GenerateReplaceString(float multi);

    /// <summary>Reads an expression such as "2 + red * 0.5" or "max(blue, 1)"; see <see cref="ValueParser"/>.</summary>
    public static Value Parse(string text) => ValueParser.Parse(text);
}

/// <summary>A node over one operand.</summary>
public abstract class OneFuncValue : Value
{
    public Value value = null!;
}

/// <summary>A node over two operands, evaluated first to second.</summary>
public abstract class TwoFuncValue : Value
{
    public Value value1 = null!;
    public Value value2 = null!;
}
