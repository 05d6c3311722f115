using Engine;

namespace Runeline;

/// <summary>
/// An enemy's bricks drawn as rows of characters: each character names a brick template in the legend,
/// and a space or '.' leaves its cell empty. Cells are one brick unit apart.
/// </summary>
[ShortForm(typeof(FormationDrawingForm))]
public sealed class FormationDrawing
{
    /// <summary>Character to brick template.</summary>
    public Dictionary<char, SceneObject?> legend = new();

    /// <summary>The rows, top row first.</summary>
    public List<string> rows = new();

    // Line of each row in its file, for errors found once the legend's templates are known.
    [NonSerialized]
    public List<int> rowLines = new();

    public static bool IsEmpty(char c) => c is ' ' or '.';

    public int Width
    {
        get
        {
            var w = 0;
            for (var i = 0; i < rows.Count; i++)
                w = Math.Max(w, rows[i].Length);
            return w;
        }
    }

    public char At(int row, int column) => column < rows[row].Length ? rows[row][column] : ' ';
}
