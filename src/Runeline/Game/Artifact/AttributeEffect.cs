using System.Text;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A rune's passive part: while the rune is held, its value is added to one attribute.</summary>
public abstract class AttributeEffect : StringProcesserMono
{
    public const string REPLACE_KEY = "$VA%";

    /// <summary>Writes the value into "$VA%" with its sign, as "+2" or "-0.5".</summary>
    public override void ProcessValueKeyword(ref StringBuilder sb) => LanguageManager.ReplaceValueString(sb, REPLACE_KEY, Value, false, true);

    /// <summary>The attribute raised.</summary>
    public abstract GameAttribute Attribute { get; }

    public abstract float Value { get; }
}
