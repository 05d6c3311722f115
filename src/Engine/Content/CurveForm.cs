/*
 * Turns a YAML node into a Curve by the node's shape. TryRead picks the shape and passes key lists
 * to ReadKeys, which first collects the keys and then, in a second pass, works out slopes with
 * Slope for those written without any. Content mistakes go to the ContentReadContext while reading
 * goes on, so one pass can report several of them.
 */
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Curves in brief: a number is a constant; a list of [time, value] pairs joins them with straight lines;
/// [time, value, inTangent, outTangent] gives a key its slopes (<c>.inf</c> for a step). The mapping form
/// adds the wrap modes: <c>{ keys: [...], preWrap: Loop, postWrap: PingPong }</c>.
/// </summary>
sealed class CurveForm : IShortFormReader
{
    static readonly string[] curveKeys = { "keys", "preWrap", "postWrap" };
    /// <summary>
    /// The order matters: ReadKeys switches on the index found here, so a moved or added name needs
    /// its case changed too.
    /// </summary>
    static readonly string[] keyFields = { "time", "value", "inTangent", "outTangent" };

    /// <summary>
    /// True means the node's shape was handled, not that its content was free of errors. Any other
    /// kind of node gives false, with value already set to an empty curve.
    /// </summary>
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        var curve = new Curve();
        value = curve;
        switch (node)
        {
            case YamlScalarNode s:
                // If the number can't be read, the curve stays without keys and the node still
                // counts as handled.
                if (VectorForm.Number(s, context, out var constant))
                    curve.keys.Add(new CurveKey(0, constant));
                return true;
            case YamlSequenceNode seq:
                ReadKeys(seq, curve, context);
                return true;
            case YamlMappingNode map:
                foreach (var kv in map.Children)
                {
                    // A key that isn't plain text becomes "" and ends up in the default case as an
                    // unknown field.
                    var key = kv.Key is YamlScalarNode { Value: { } k } ? k : "";
                    switch (key)
                    {
                        case "keys" when kv.Value is YamlSequenceNode keys:
                            ReadKeys(keys, curve, context);
                            break;
                        case "preWrap":
                            if (context.TryRead<CurveWrap>(kv.Value, out var pre))
                                curve.preWrap = pre;
                            break;
                        case "postWrap":
                            if (context.TryRead<CurveWrap>(kv.Value, out var post))
                                curve.postWrap = post;
                            break;
                        default:
                            context.Error(kv.Key, $"unknown field '{key}' on Curve{NearestName.Hint(key, curveKeys)}");
                            break;
                    }
                }
                return true;
        }
        return false;
    }

    /// <summary>
    /// Expects a curve without keys, because the flags in given are matched to curve.keys by index.
    /// </summary>
    static void ReadKeys(YamlSequenceNode seq, Curve curve, ContentReadContext context)
    {
        // Keys without slopes get the slopes of the straight lines to their neighbours.
        var given = new List<bool>();
        foreach (var item in seq.Children)
        {
            var k = new CurveKey();
            var hasSlopes = false;
            if (item is YamlSequenceNode pair && pair.Children.Count is 2 or 4)
            {
                VectorForm.Number(pair.Children[0], context, out k.time);
                VectorForm.Number(pair.Children[1], context, out k.value);
                if (pair.Children.Count == 4)
                {
                    VectorForm.Number(pair.Children[2], context, out k.inTangent);
                    VectorForm.Number(pair.Children[3], context, out k.outTangent);
                    hasSlopes = true;
                }
            }
            else if (item is YamlMappingNode map)
                foreach (var kv in map.Children)
                {
                    var key = kv.Key is YamlScalarNode { Value: { } name } ? name : "";
                    var i = Array.IndexOf(keyFields, key);
                    if (i < 0)
                    {
                        context.Error(kv.Key, $"unknown field '{key}' on a curve key{NearestName.Hint(key, keyFields)}");
                        continue;
                    }
                    // The result is not checked, so v is stored whatever Number returns.
                    VectorForm.Number(kv.Value, context, out var v);
                    switch (i)
                    {
                        case 0:
                            k.time = v;
                            break;
                        case 1:
                            k.value = v;
                            break;
                        case 2:
                            k.inTangent = v;
                            // One tangent is enough to mark the key as having slopes; the other
                            // then keeps the value a new CurveKey has.
                            hasSlopes = true;
                            break;
                        default:
                            k.outTangent = v;
                            hasSlopes = true;
                            break;
                    }
                }
            else
            {
                context.Error(item, "a curve key is [time, value] or [time, value, inTangent, outTangent]");
                // Skips both Add calls below, which keeps given and curve.keys the same length.
                continue;
            }
            // Equal times pass, which allows a jump in value. A key that goes back in time is
            // reported but still added.
            if (curve.keys.Count > 0 && k.time < curve.keys[^1].time)
                context.Error(item, "curve keys go forward in time");
            curve.keys.Add(k);
            given.Add(hasSlopes);
        }
        // Needs the full list, since an outgoing slope depends on the next key. For [0, 0], [1,
        // 2], [3, 2] the in and out slopes become 2 and 2, 2 and 0, 0 and 0.
        for (var i = 0; i < curve.keys.Count; i++)
        {
            if (given[i])
                continue;
            var k = curve.keys[i];
            if (i > 0)
                k.inTangent = Slope(curve.keys[i - 1], k);
            if (i < curve.keys.Count - 1)
                k.outTangent = Slope(k, curve.keys[i + 1]);
            // The end keys lack a neighbour on one side, so they copy the slope from their other
            // side.
            if (i == 0)
                k.inTangent = k.outTangent;
            if (i == curve.keys.Count - 1 && i > 0)
                k.outTangent = k.inTangent;
            curve.keys[i] = k;
        }
    }

    /// <summary>
    /// Keys at the same time give 0 rather than a division by zero, which would yield infinity or
    /// NaN.
    /// </summary>
    static float Slope(CurveKey a, CurveKey b) => b.time == a.time ? 0 : (b.value - a.value) / (b.time - a.time);
}
