namespace Runeline;

/// <summary>One language's key/text pairs, in the order the table file lists them.</summary>
public sealed class LanguageTable
{
    /// <summary>One key and its text.</summary>
    public sealed class LanguagePair
    {
        public string key = "";
        public string value = "";
    }

    public List<LanguagePair> languageTable = new();

    public void ClearTable() => languageTable.Clear();

    public void AddPair(string key, string value) => languageTable.Add(new LanguagePair { key = key, value = value });

    /// <summary>A new lookup from the pairs in order; a key met twice throws <see cref="ArgumentException"/>.</summary>
    public Dictionary<string, string> LanguageDict
    {
        get
        {
            var dict = new Dictionary<string, string>(languageTable.Count);
            foreach (var pair in languageTable)
                if (!dict.TryAdd(pair.key, pair.value))
                    throw new ArgumentException($"the text table holds the key \"{pair.key}\" twice");
            return dict;
        }
    }
}
