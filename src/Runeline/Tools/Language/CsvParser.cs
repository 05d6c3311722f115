using System.Text;

namespace Runeline;

/// <summary>
/// Reads a text table written as CSV into key/text pairs. Fields end at a comma, a line feed, or a
/// carriage return followed by a line feed; a double quote toggles quoting, and inside quotes a doubled
/// quote is one quote. Fields pair up as key and text in order, whatever the lines, so a row holds
/// exactly two fields and an empty line would shift every later pair.
/// </summary>
public static class CsvParser
{
    /// <summary>Clears <paramref name="table"/> and fills it with the pairs read from <paramref name="content"/>.</summary>
    public static void GenerateSimpleParserfFile(string content, LanguageTable table)
    {
        table.ClearTable();
        if (string.IsNullOrEmpty(content))
            return;
        var inQuotes = false;
        string? pendingKey = null;
        var start = 0;
        for (var i = 0; i < content.Length; i++)
        {
            var c = content[i];
            if (c == '"')
            {
                if (inQuotes && i + 1 < content.Length && content[i + 1] == '"')
                    i++;
                else
                    inQuotes = !inQuotes;
                continue;
            }
            if (inQuotes)
                continue;
            var end = i;
            if (c == '\r')
            {
                if (i + 1 >= content.Length || content[i + 1] != '\n')
                    continue;
                i++;
            }
            else if (c != ',' && c != '\n')
                continue;
            var field = ProcessParserString(content[start..end]);
            if (pendingKey == null)
                pendingKey = field;
            else
            {
                table.AddPair(pendingKey, field);
                pendingKey = null;
            }
            start = i + 1;
        }
        if (pendingKey != null)
            table.AddPair(pendingKey, ProcessParserString(content[start..]));
    }

    /// <summary>Unquotes one field: enclosing quotes go, and each doubled quote becomes one.</summary>
    public static string ProcessParserString(string field)
    {
        // A lone quote both opens and closes; it stands for the empty text.
        if (field.Length >= 2 && field[0] == '"' && field[^1] == '"')
            field = field[1..^1];
        else if (field == "\"")
            return "";
        return field.Contains("\"\"") ? field.Replace("\"\"", "\"") : field;
    }
}
