/*
 * Turns the short YAML form of a vector, rotation or colour into the engine's value. ShortForms
 * shares one instance of a reader among its types, and the readers hold only static name tables.
 * TryRead starts the result at ContentReader.NoValue, collects parts from a list or mapping (a
 * colour may also be hex text, parsed by Color.TryParseHex), and builds the value once all given
 * parts have parsed. Bad input is reported to the context and still returns true, with the result
 * left at NoValue.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Vectors as <c>[x, y]</c>, <c>[x, y, z]</c>, <c>[x, y, z, w]</c> or <c>{x:, y:}</c>; a rotation as three
/// Euler angles in degrees or four quaternion parts.
/// </summary>
sealed class VectorForm : IShortFormReader
{
    /// <summary>
    /// A name's index here is also its slot in parts, so the order must stay x, y, z, w.
    /// </summary>
    static readonly string[] axes = { "x", "y", "z", "w" };

    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        var max =
            type == typeof(Vector2) ? 2
            : type == typeof(Vector3) ? 3
            : 4;
        var parts = new float[4];
        value = ContentReader.NoValue;
        if (node is YamlSequenceNode seq)
        {
            // Vectors may leave out trailing numbers, which stay 0: [1, 2] read as a Vector3 gives
            // (1, 2, 0). A rotation needs three angles or four parts.
            var min = type == typeof(Quaternion) ? 3 : 2;
            if (seq.Children.Count < min || seq.Children.Count > max)
            {
                context.Error(node, $"a {type.Name} has {(min == max ? max.ToString() : $"{min} to {max}")} numbers");
                return true;
            }
            // Number has already reported a failure, so leaving here must not report it again.
            for (var i = 0; i < seq.Children.Count; i++)
                if (!Number(seq.Children[i], context, out parts[i]))
                    return true;
            if (type == typeof(Quaternion) && seq.Children.Count == 3)
            {
                value = Angles.FromEuler(new Vector3(parts[0], parts[1], parts[2]));
                return true;
            }
        }
        else if (node is YamlMappingNode map)
        {
            // A mapping names quaternion parts, not angles. With w starting at 1, an empty mapping
            // gives the identity rotation.
            if (type == typeof(Quaternion))
                parts[3] = 1;
            foreach (var kv in map.Children)
            {
                var key = kv.Key is YamlScalarNode { Value: { } k } ? k : "";
                var i = Array.IndexOf(axes, key);
                // The second test refuses axes the type lacks: "z" has index 2, which is too high
                // for a Vector2.
                if (i < 0 || i >= max)
                {
                    context.Error(kv.Key, $"unknown part '{key}' of a {type.Name}{NearestName.Hint(key, axes[..max])}");
                    return true;
                }
                if (!Number(kv.Value, context, out parts[i]))
                    return true;
            }
        }
        else
        {
            context.Error(node, $"write a {type.Name} as [x, y{(max > 2 ? ", z" : "")}]");
            return true;
        }
        // Quaternion and Vector4 both have a max of 4, so the guarded arm must come before the
        // catch-all.
        value = max switch
        {
            2 => new Vector2(parts[0], parts[1]),
            3 => new Vector3(parts[0], parts[1], parts[2]),
            _ when type == typeof(Quaternion) => new Quaternion(parts[0], parts[1], parts[2], parts[3]),
            _ => new Vector4(parts[0], parts[1], parts[2], parts[3]),
        };
        return true;
    }

    /// <summary>
    /// Reports its own error and sets value to 0 when the node is not a scalar or its text is not a
    /// number.
    /// </summary>
    internal static bool Number(YamlNode node, ContentReadContext context, out float value)
    {
        if (node is YamlScalarNode { Value: { } text } && ContentNumbers.TryFloat(text, out value))
            return true;
        value = 0;
        context.Error(node, $"expected a number, not '{(node as YamlScalarNode)?.Value ?? "a list"}'");
        return false;
    }
}

/// <summary>A colour as "#RRGGBB" or "#RRGGBBAA", or as [r, g, b] / [r, g, b, a] from 0 to 1 (above 1 for glow).</summary>
sealed class ColorForm : IShortFormReader
{
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        value = ContentReader.NoValue;
        if (node is YamlScalarNode { Value: { } text })
        {
            if (Color.TryParseHex(text, out var c))
                value = c;
            else
                context.Error(node, $"'{text}' is not a colour; write \"#RRGGBB\" or \"#RRGGBBAA\" (quoted, as # starts a comment)");
            return true;
        }
        // Alpha starts at 1, so [1, 0, 0] is opaque red; a mapping that omits r, g or b leaves
        // that channel at 0.
        var p = new float[] { 0, 0, 0, 1 };
        // A list of any other length is not a mapping either, so it falls through to the error at
        // the end.
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } seq)
        {
            for (var i = 0; i < seq.Children.Count; i++)
                if (!VectorForm.Number(seq.Children[i], context, out p[i]))
                    return true;
        }
        else if (node is YamlMappingNode map)
        {
            // Alpha left out means opaque, as in the other forms.
            foreach (var kv in map.Children)
            {
                var key = kv.Key is YamlScalarNode { Value: { } k } ? k : "";
                var i = Array.IndexOf(channels, key);
                if (i < 0)
                {
                    context.Error(kv.Key, $"unknown channel '{key}' of a colour{NearestName.Hint(key, channels)}");
                    return true;
                }
                if (!VectorForm.Number(kv.Value, context, out p[i]))
                    return true;
            }
        }
        else
        {
            context.Error(node, "write a colour as \"#RRGGBB\" or [r, g, b, a]");
            return true;
        }
        value = new Color(p[0], p[1], p[2], p[3]);
        return true;
    }

    /// <summary>
    /// The order must match the slots of p, which are passed to the Color constructor as r, g, b,
    /// a.
    /// </summary>
    static readonly string[] channels = { "r", "g", "b", "a" };
}
