/*
 * Turns a YAML mapping into a FormationDrawing, reporting mistakes through the read context and
 * carrying on, so one read can show several of them. TryRead walks the keys, has ReadLegend fill
 * the legend, and only then hands the rows to ReadRows. Both row notations end in AddRow, which
 * checks characters against the finished legend and stores each row with its line.
 */
using Engine;
using YamlDotNet.RepresentationModel;

namespace Runeline;

/// <summary>
/// Reads a formation written as a mapping of <c>legend</c> (one character to a brick template each) and
/// <c>rows</c> (a block of text or a list of lines), and reports each character the legend lacks at its line.
/// </summary>
public sealed class FormationDrawingForm : IShortFormReader
{
    /// <summary>
    /// Returns false only when the node is not a mapping; after any reported error it still returns
    /// true with whatever could be read.
    /// </summary>
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        value = null;
        if (node is not YamlMappingNode map)
            return false;
        var drawing = new FormationDrawing();
        // Held back until the loop ends, because the row check needs the whole legend even when
        // 'rows' is written first.
        YamlNode? rowsNode = null;
        foreach (var kv in map.Children)
        {
            var key = (kv.Key as YamlScalarNode)?.Value;
            if (key == "legend")
                ReadLegend(kv.Value, drawing, context);
            else if (key == "rows")
                rowsNode = kv.Value;
            else
                context.Error(kv.Key, $"unknown key '{key}' in a formation; it holds 'legend' and 'rows'");
        }
        if (rowsNode == null)
            context.Error(node, "a formation needs 'rows'");
        else
            ReadRows(rowsNode, drawing, context);
        value = drawing;
        return true;
    }

    static void ReadLegend(YamlNode node, FormationDrawing drawing, ContentReadContext context)
    {
        if (node is not YamlMappingNode legend)
        {
            context.Error(node, "legend: maps single characters to brick templates");
            return;
        }
        foreach (var kv in legend.Children)
        {
            // Length counts UTF-16 units, so a symbol stored as a surrogate pair is refused too;
            // rows are indexed by char.
            if (kv.Key is not YamlScalarNode { Value: { Length: 1 } k } || FormationDrawing.IsEmpty(k[0]))
            {
                context.Error(kv.Key, "a legend key is one character other than a space or '.'");
                continue;
            }
            var c = k[0];
            // Enters the key before its template is read, so the row check knows the character
            // whether or not the callback ever supplies a template.
            drawing.legend[c] = null;
            context.Read(kv.Value, typeof(SceneObject), v => drawing.legend[c] = (SceneObject?)v);
        }
    }

    static void ReadRows(YamlNode node, FormationDrawing drawing, ContentReadContext context)
    {
        if (node is YamlScalarNode { Value: { } block } scalar)
        {
            // A literal block starts on the line after its indicator.
            var first = (int)scalar.Start.Line + (scalar.Style == YamlDotNet.Core.ScalarStyle.Literal ? 1 : 0);
            var lines = block.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                // Text ending in a line break splits into one extra empty piece: "ab\ncd\n" gives
                // "ab", "cd" and "". Only that last piece is dropped; blank lines further up stay
                // as empty rows and keep their height.
                if (i == lines.Length - 1 && lines[i].Length == 0)
                    break;
                // Trailing spaces would count towards Width, which centres the bricks: "##  " is 2
                // wide here, but 4 as a list item, which is not trimmed.
                AddRow(lines[i].TrimEnd(), first + i, node, drawing, context);
            }
        }
        else if (node is YamlSequenceNode list)
        {
            foreach (var line in list.Children)
                if (line is YamlScalarNode { Value: { } text })
                    AddRow(text, (int)line.Start.Line, line, drawing, context);
                else
                    context.Error(line, "a row is a line of characters");
        }
        else
            context.Error(node, "rows: is a block of text or a list of lines");
        if (drawing.rows.Count == 0)
            context.Error(node, "a formation needs at least one row");
    }

    static void AddRow(string row, int line, YamlNode node, FormationDrawing drawing, ContentReadContext context)
    {
        for (var i = 0; i < row.Length; i++)
            if (!FormationDrawing.IsEmpty(row[i]) && !drawing.legend.ContainsKey(row[i]))
                context.Error(
                    node,
                    $"line {line}, column {i + 1}: '{row[i]}' is not in the legend{NearestName.Hint(row[i].ToString(), LegendKeys(drawing))}"
                );
        // Added even after an error, and always in pairs, since rowLines[r] must give the line of
        // rows[r].
        drawing.rows.Add(row);
        drawing.rowLines.Add(line);
    }

    static string[] LegendKeys(FormationDrawing drawing)
    {
        var keys = new string[drawing.legend.Count];
        var i = 0;
        foreach (var k in drawing.legend.Keys)
            keys[i++] = k.ToString();
        return keys;
    }
}
