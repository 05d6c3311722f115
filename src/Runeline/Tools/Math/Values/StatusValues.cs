using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>Turns a help reference into the linked word a description shows, where a text service runs.</summary>
static class StatusHelp
{
    // The owner's text has been expanded before the numbers go in, so a leaf resolves its own link.
    public static string Link(string reference) => LanguageManager.Instance?.ParserString(reference) ?? reference;
}

/// <summary>The red channel of the status; 0 when evaluated without one. Prints as the red help link.</summary>
public sealed class RedValue : Value
{
    public const string HELP_REFERENCE = "${help_red}";

    public override float GetValue(IStatus? status, IEfficiencySource? source) => status?.Red ?? 0f;

    public override string GenerateReplaceString(float multi) => StatusHelp.Link(HELP_REFERENCE);
}

/// <summary>The blue channel of the status; 0 when evaluated without one. Prints as the blue help link.</summary>
public sealed class BlueValue : Value
{
    public const string HELP_REFERENCE = "${help_blue}";

    public override float GetValue(IStatus? status, IEfficiencySource? source) => status?.Blue ?? 0f;

    public override string GenerateReplaceString(float multi) => StatusHelp.Link(HELP_REFERENCE);
}

/// <summary>The green channel of the status; 0 when evaluated without one. Prints as the green help link.</summary>
public sealed class GreenValue : Value
{
    public const string HELP_REFERENCE = "${help_green}";

    public override float GetValue(IStatus? status, IEfficiencySource? source) => status?.Green ?? 0f;

    public override string GenerateReplaceString(float multi) => StatusHelp.Link(HELP_REFERENCE);
}
