/*
 * Turns one line of text into a tree of Value nodes by recursive descent. Expression, Term,
 * Factor, Unary and Primary each handle their own operators and call the next, tighter-binding
 * level; brackets and function arguments lead back to Expression. The methods share only the text
 * and the cursor pos, and each leaves pos just past what it has read. Mistakes end the parse with
 * a FormatException, which ValueForm catches and reports against the content node.
 */
using System.Globalization;
using System.Numerics;

namespace Runeline.Tools.Values;

/// <summary>
/// Reads the short textual form of value expressions that content writes in place of node trees:
/// numbers ("0.5", "+50%" for a signed percent text), the status channels red, blue and green, unit,
/// moon (the strength of the run's moon phase), the operators + - * / ^ with the usual precedence and brackets, and max(a, b), sqrt(a), chance(a),
/// ipow(a, n), rand(min, max), randi(min, max), and adj(c) and abs(c) for how a constant is printed.
/// Mistakes are reported with their position and, for names, the nearest valid one.
/// </summary>
public sealed class ValueParser
{
    /// <summary>
    /// Serves both the check for unknown names and the suggestion in its error. A new name needs an
    /// entry here and a case in Named; a function listed here without a case would fall into the
    /// default branch and be read as abs.
    /// </summary>
    static readonly string[] names = { "red", "blue", "green", "unit", "moon", "max", "sqrt", "chance", "ipow", "rand", "randi", "adj", "abs" };

    readonly string text;
    int pos;

    ValueParser(string text)
    {
        this.text = text;
    }

    public static Value Parse(string text)
    {
        var parser = new ValueParser(text);
        var value = parser.Expression();
        // Expression stops at the first character it cannot use, so anything left but white space
        // is an error: "1 2" stops at the 2.
        parser.SkipSpace();
        if (parser.pos < text.Length)
            throw parser.Error($"unexpected '{text[parser.pos]}'");
        return value;
    }

    Value Expression()
    {
        // Looping with left as the first operand groups from the left: "5 - 2 - 1" becomes (5 - 2)
        // - 1 = 2.
        var left = Term();
        while (true)
        {
            if (Accept('+'))
                left = new AddFuncValue { value1 = left, value2 = Term() };
            else if (Accept('-'))
                left = new SubtractFuncValue { value1 = left, value2 = Term() };
            else
                return left;
        }
    }

    Value Term()
    {
        var left = Factor();
        while (true)
        {
            if (Accept('*'))
                left = new MultiplyFuncValue { value1 = left, value2 = Factor() };
            else if (Accept('/'))
                left = new DividedFuncValue { value1 = left, value2 = Factor() };
            else
                return left;
        }
    }

    Value Factor()
    {
        var left = Unary();
        // Recursing for the right operand groups powers from the right: "2 ^ 3 ^ 2" is 2 ^ 9 =
        // 512. It also lets the exponent carry a sign, as in "2 ^ -1".
        return Accept('^') ? new PowerFuncValue { value1 = left, value2 = Factor() } : left;
    }

    Value Unary()
    {
        if (Accept('-'))
        {
            var operand = Unary();
            // A constant is negated in place, keeping its print flags and staying a ConstValue,
            // which rand, randi, adj and abs require of their arguments. The node was just built
            // by this parse, so nothing else holds it.
            if (operand is ConstValue c)
            {
                c.value = -c.value;
                return c;
            }
            return new SubtractFuncValue { value1 = new ConstValue(0), value2 = operand };
        }
        // Reached only where a value is due, since Expression takes the plus between two terms;
        // "+red" is therefore an error.
        if (Accept('+'))
        {
            SkipSpace();
            if (pos < text.Length && IsNumberStart(text[pos]))
            {
                var c = Number();
                c.replaceStringWithSign = true;
                return c;
            }
            throw Error("a number after '+'");
        }
        return Primary();
    }

    Value Primary()
    {
        SkipSpace();
        if (pos >= text.Length)
            throw Error("a value");
        var ch = text[pos];
        if (Accept('('))
        {
            // Returns the inner node itself, so "(3)" still counts as a plain constant.
            var inner = Expression();
            Expect(')');
            return inner;
        }
        if (IsNumberStart(ch))
            return Number();
        if (char.IsLetter(ch))
            return Named();
        throw Error($"a value, not '{ch}'");
    }

    ConstValue Number()
    {
        var start = pos;
        // Takes any run of digits and dots and leaves the judging to TryParse, which rejects
        // "1.2.3".
        while (pos < text.Length && (char.IsAsciiDigit(text[pos]) || text[pos] == '.'))
            pos++;
        var literal = text.AsSpan(start, pos - start);
        if (!float.TryParse(literal, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number))
        {
            // Error reports the column from pos, so step back to where the literal begins.
            pos = start;
            throw Error($"a number, not '{literal}'");
        }
        var c = new ConstValue(number);
        // The percent sign must follow the number directly. "50%" stores 0.5 and sets the flag
        // that prints it as a percent.
        if (pos < text.Length && text[pos] == '%')
        {
            pos++;
            c.value = number / 100f;
            c.replaceStringUsePercent = true;
        }
        return c;
    }

    Value Named()
    {
        var start = pos;
        while (pos < text.Length && char.IsAsciiLetterOrDigit(text[pos]))
            pos++;
        var name = text.Substring(start, pos - start).ToLowerInvariant();
        switch (name)
        {
            case "red":
                return new RedValue();
            case "blue":
                return new BlueValue();
            case "green":
                return new GreenValue();
            case "unit":
                return new RangeUnitValue();
            case "moon":
                return new MoonValue();
        }
        // Checked before the bracket is required, so "mx(1, 2)" is reported as an unknown name,
        // with max as the nearest.
        if (Array.IndexOf(names, name) < 0)
        {
            pos = start;
            throw Error($"a known name, not '{name}' (nearest: {Nearest(name)})");
        }
        Expect('(');
        Value result;
        switch (name)
        {
            case "max":
                // Initializers run in written order, so the first argument is read before
                // NextArgument expects the comma; swapping them would break the parse.
                result = new MaxFuncValue { value1 = Expression(), value2 = NextArgument() };
                break;
            case "sqrt":
                result = new SqrtFuncValue { value = Expression() };
                break;
            case "chance":
                result = new ChanceToIntFuncValue { value = Expression() };
                break;
            case "ipow":
                result = new IntPowerFuncValue { value1 = Expression(), value2 = NextArgument() };
                break;
            case "rand":
            case "randi":
                var range = new Vector2(ConstantArgument(), 0);
                Expect(',');
                range.Y = ConstantArgument();
                result = name == "rand" ? new RandomValue { range = range } : new IntRandomValue { range = range };
                break;
            default:
                // Only adj and abs get here. They set a flag on the constant and return that same
                // node, so they can be nested.
                var constant = ConstantOperand();
                if (name == "adj")
                    constant.replaceStringWithAdjustment = true;
                else
                    constant.replaceStringWithAbs = true;
                result = constant;
                break;
        }
        Expect(')');
        return result;
    }

    Value NextArgument()
    {
        Expect(',');
        return Expression();
    }

    float ConstantArgument() => ConstantOperand().value;

    ConstValue ConstantOperand()
    {
        SkipSpace();
        var start = pos;
        // Tests the node type without folding: "-2" and "50%" pass, while "1 + 1" is an
        // AddFuncValue and is refused at the argument's first character.
        if (Expression() is ConstValue c)
            return c;
        pos = start;
        throw Error("a plain number here");
    }

    static bool IsNumberStart(char ch) => char.IsAsciiDigit(ch) || ch == '.';

    /// <summary>
    /// Skips white space even when the character does not match, but steps past the character only
    /// on a match, so callers can try one operator after another.
    /// </summary>
    bool Accept(char ch)
    {
        SkipSpace();
        if (pos < text.Length && text[pos] == ch)
        {
            pos++;
            return true;
        }
        return false;
    }

    void Expect(char ch)
    {
        if (!Accept(ch))
            throw Error($"'{ch}'");
    }

    void SkipSpace()
    {
        while (pos < text.Length && char.IsWhiteSpace(text[pos]))
            pos++;
    }

    /// <summary>
    /// Builds the exception for the caller to throw; the column is pos counted from 1.
    /// </summary>
    FormatException Error(string expected) => new($"value expression \"{text}\", column {pos + 1}: expected {expected}");

    static string Nearest(string name)
    {
        var best = names[0];
        var bestDistance = int.MaxValue;
        foreach (var candidate in names)
        {
            var d = EditDistance(name, candidate);
            // Strictly less, so the earlier entry in names wins a tie: "rend" is one edit from
            // both red and rand, and gives red.
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Counts the insertions, deletions and replacements that turn a into b, keeping one row of the
    /// table. Before its update row[j] belongs to the previous letter of a, and diagonal saves the
    /// previous row's value at j - 1, which has already been overwritten.
    /// </summary>
    static int EditDistance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
            row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
