using Engine;

namespace Runeline.Tests.Tools.Language;

/// <summary>A language manager whose one language is read from a table the test fills in, English unless told otherwise.</summary>
static class TableLanguage
{
    /// <summary>Adds the manager to <paramref name="on"/>; it is not awake yet.</summary>
    public static LanguageManager Add(SceneObject on, LanguageTable table, string code = "en")
    {
        var language = on.AddComponent<LanguageManager>();
        language.languageList =
        [
            new LanguageManager.LanguagePair
            {
                language = code,
                readFromStreaming = false,
                table = table,
            },
        ];
        return language;
    }

    /// <summary>Gives a running game a manager of its own, awake, that reads these lines.</summary>
    public static LanguageManager Install(GameManager game, params (string key, string text)[] lines)
    {
        var table = new LanguageTable();
        foreach (var (key, text) in lines)
            table.AddPair(key, text);
        var language = Add(game.SceneObject, table);
        language.OnManagerAwake();
        game.languageManager = language;
        return language;
    }

    /// <summary>The manager on an object of its own, in play and awake.</summary>
    public static LanguageManager Spawn(LanguageTable table)
    {
        var obj = new SceneObject("Text");
        var language = Add(obj, table);
        obj.Spawn();
        language.OnManagerAwake();
        return language;
    }
}
