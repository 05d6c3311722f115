namespace Workshop.Audio;

/// <summary>A sine looked up in a table, several times faster than computing it for every partial of every sample.</summary>
static class SineTable
{
    const int Size = 8192;
    static readonly float[] Table = Build();

    static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }

    /// <summary>The sine of a phase given in cycles.</summary>
    public static float Sin(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return Table[index] + (Table[index + 1] - Table[index]) * fraction;
    }
}
