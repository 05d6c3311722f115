using Engine;

namespace Runeline;

/// <summary>A species' icon in the bestiary, on the colour of its home environment; the unknown sigil until the player has met it.</summary>
public sealed class MonsterIconUi : Component
{
    public SimplePoolObj? poolObj;
    public Image? iconImage;
    public Image? backImage;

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

    public SimplePoolObj? PoolObj => poolObj;

    public void SetMonster(EnemySpecies species)
    {
        ReplaceMat();
        monster = species;
        var resources = GameManager.Instance?.GeneralResourceManager;
        if (iconImage != null)
            iconImage.Sprite = species.HasEncounter ? species.Icon : resources?.unknowIcon.icon;
        if (backImage != null && resources != null)
            backImage.Color = resources.GetBackColor(species.mainEnvi);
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
