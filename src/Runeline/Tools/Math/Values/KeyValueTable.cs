using Engine;

namespace Runeline.Tools.Values;

/// <summary>
/// A shared table of whole-number keys and values. A key between two entries gives one of the two
/// neighbouring values by chance, the upper one more often the nearer the key is to it; values are
/// never blended.
/// </summary>
public sealed class KeyValueTable : Asset
{
    /// <summary>Entries in ascending key order.</summary>
    public List<ValuePair> table = new();

    public float GetValue(float key)
    {
        if (table.Count == 0)
            return 0f;
        if (key <= table[0].key)
            return table[0].value;
        for (var i = 0; i < table.Count - 1; i++)
        {
            if (!(key <= table[i + 1].key))
                continue;
            var r = (key - table[i].key) / (float)(table[i + 1].key - table[i].key);
            return EngineRandom.value < r ? table[i + 1].value : table[i].value;
        }
        return table[^1].value;
    }
}

/// <summary>One entry of a <see cref="KeyValueTable"/>.</summary>
public struct ValuePair
{
    public int key;
    public float value;

    public ValuePair(int key, float value)
    {
        this.key = key;
        this.value = value;
    }
}
