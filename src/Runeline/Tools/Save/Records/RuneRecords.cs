namespace Runeline;

/// <summary>A spell as rune name keys: its main rune, second rune and four supporter slots in slot order.</summary>
public sealed class SpellArtifactsTemp
{
    public string main = "";
    public string second = "";
    public string[] supports = [];

    public SpellArtifactsTemp() { }

    public SpellArtifactsTemp(string main, string second, string[] supports)
    {
        this.main = main;
        this.second = second;
        this.supports = new string[4];
        for (var i = 0; i < 4 && i < supports.Length; i++)
            this.supports[i] = supports[i];
    }

    /// <summary>A new spell of these runes, each looked up by its name key; an unknown key gives the empty rune.</summary>
    public SpellArtifacts GenerateSpell(UpgradeManager upgrades) => new(this, upgrades);
}

/// <summary>The rune offer's locked runes and bonus runes, as name keys in their order.</summary>
public sealed class RuneLockStateSaveData
{
    public string[] lockedRunes = [];
    public string[] gotRunes = [];

    public RuneLockStateSaveData() { }

    public RuneLockStateSaveData(string[] lockedRunes, string[] gotRunes)
    {
        this.lockedRunes = lockedRunes;
        this.gotRunes = gotRunes;
    }
}
