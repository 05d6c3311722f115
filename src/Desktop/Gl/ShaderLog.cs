using System.Text;
using System.Text.RegularExpressions;

namespace Desktop;

/// <summary>
/// Rewrites a GLSL compiler's log into one "file:line: cause" line per problem, whichever driver wrote
/// it, so that a broken shader reads like any other content error.
/// </summary>
static partial class ShaderLog
{
    // Mesa "0:12(5): error: ...", AMD and Intel "ERROR: 0:12: ...", NVIDIA "0(12) : error C0000: ...".
    [GeneratedRegex(@"^\s*(?:ERROR:\s*|WARNING:\s*)?\d+:(\d+)(?:\(\d+\))?\s*:\s*(.*)$")]
    private static partial Regex ColonStyle();

    [GeneratedRegex(@"^\s*\d+\((\d+)\)\s*:\s*(.*)$")]
    private static partial Regex ParenStyle();

    public static string Format(string file, string log)
    {
        var sb = new StringBuilder();
        foreach (var raw in log.Split('\n'))
        {
            var line = raw.TrimEnd('\r', ' ', '\0');
            if (line.Length == 0)
                continue;
            var m = ColonStyle().Match(line);
            if (!m.Success)
                m = ParenStyle().Match(line);
            if (sb.Length > 0)
                sb.Append('\n');
            if (m.Success)
                sb.Append(file).Append(':').Append(m.Groups[1].Value).Append(": ").Append(m.Groups[2].Value.Trim());
            else
                sb.Append(file).Append(": ").Append(line.Trim());
        }
        return sb.Length == 0 ? file + ": the shader does not compile" : sb.ToString();
    }
}
