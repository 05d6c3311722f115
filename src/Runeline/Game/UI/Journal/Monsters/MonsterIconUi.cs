using Engine;

namespace Runeline;

/// <summary>A species' icon in the bestiary, on the colour of its home environment; the unknown sigil until the player has met it.</summary>
public sealed class MonsterIconUi : Component, IJournalIcon<MonsterIconUi>
{
    public SimplePoolObj? poolObj;
    public Image? iconImage;
    public Image? backImage;

    /// <summary>The species' name under its icon; may be absent.</summary>
    public Text? nameText;

    /// <summary>Key of the name shown under a species not met yet.</summary>
    public string unknowNameKey = "";

    /// <summary>Colours of the icon for a species met and one not met yet.</summary>
    public Color knownColor = Color.white;
    public Color unknownColor = new(0.6f, 0.63f, 0.76f, 0.5f);

    [NonSerialized]
    bool hasReplaceMat;

    [NonSerialized]
    Action<MonsterIconUi>? onClick;

    [NonSerialized]
    EnemySpecies? monster;

    [NonSerialized]
    int index;

    public EnemySpecies? Monster => monster;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public SimplePoolObj? PoolObj
    {
        get => poolObj;
        set => poolObj = value;
    }

    public void SetMonster(EnemySpecies species)
    {
        ReplaceMat();
        monster = species;
        var resources = GameManager.Instance?.GeneralResourceManager;
        var known = species.HasEncounter;
        if (iconImage != null)
        {
            iconImage.Sprite = known ? species.Icon : resources?.unknowIcon.icon;
            iconImage.Color = known ? knownColor : unknownColor;
        }
        nameText?.SetText(LanguageManager.Instance?.GetString(known ? species.nameKey : unknowNameKey, false, false) ?? species.nameKey);
        if (backImage != null && resources != null && species.MainEnviColor is { a: > 0 } back)
            backImage.Color = back;
    }

    public void ReplaceMat()
    {
        if (hasReplaceMat)
            return;
        hasReplaceMat = true;
        if (iconImage?.Material is { } icon)
            iconImage.Material = new Material(icon);
    }

    public void RegisterOnClickEvent(Action<MonsterIconUi>? callback) => onClick = callback;

    public void OnClick() => onClick?.Invoke(this);
}
