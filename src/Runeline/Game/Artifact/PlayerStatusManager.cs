namespace Runeline;

/// <summary>The single entry point for the player's resources: mana, shield or stamina, reservations and mana cores.</summary>
public sealed class PlayerStatusManager : ManagerBase
{
    public PlayerStyleBase? armedStyle;
    public PlayerStyleBase? dexStyle;

    /// <summary>Ball changes left in the run.</summary>
    [NonSerialized]
    public int remainChangeBall;

    /// <summary>The style of the run's school: dexterous for that school, armed otherwise.</summary>
    public PlayerStyleBase? CurrentStyle =>
        GameManager.Instance?.GeneralResourceManager.currentGameMagicSchool == MagicSchool.DexSchool ? dexStyle : armedStyle;

    public float GetStyleGameAttribute(GameAttribute attr) => CurrentStyle?.GetGameAttribute(attr) ?? 0f;

    /// <summary>The share of an enemy's defeat magic points that the mana damage taken so far leaves, from 0 to 1.</summary>
    [NonSerialized]
    public float manaDamageMagicPointRatio = 1f;

    public float GetManaDamageMagicPointRatio() => manaDamageMagicPointRatio;

    /// <summary>The next enemy starts with no counted mana damage.</summary>
    public void ResetManaDamage() => manaDamageMagicPointRatio = 1f;
}
