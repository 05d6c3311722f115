using Engine;
using YamlDotNet.RepresentationModel;

namespace Runeline.Tools.Values;

/// <summary>
/// Lets content write an expression on one line, such as <c>radius: 0.6</c> or <c>damage: "2 + red * 0.5"</c>,
/// where a node tree or a value function is expected; a mapping is read field by field as before.
/// </summary>
public sealed class ValueForm : IShortFormReader
{
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        value = null;
        if (node is not YamlScalarNode { Value: { Length: > 0 } text } || text is "~" or "null")
            return false;
        Value parsed;
        try
        {
            parsed = ValueParser.Parse(text);
        }
        catch (FormatException e)
        {
            context.Error(node, e.Message);
            return true;
        }
        if (typeof(StatusValueFunction).IsAssignableFrom(type))
            value = new StatusValueFunction(parsed);
        else if (typeof(ValueFunction).IsAssignableFrom(type))
            value = new ValueFunction(parsed);
        else if (type.IsInstanceOfType(parsed))
            value = parsed;
        else
            context.Error(node, $"\"{text}\" makes a {parsed.GetType().Name}, where a {type.Name} is wanted");
        return true;
    }
}
