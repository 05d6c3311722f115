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

    public bool ResourceEnoughLaunch() => CurrentStyle?.ResourceEnoughLaunch() ?? false;

    public void ReserveMana(ICostResourceObj obj, float units) => CurrentStyle?.ReserveResource(obj, units);

    public bool IsStillReserve(ICostResourceObj obj) => CurrentStyle?.IsStillReserve(obj) ?? false;

    public float FinishReserveMana(ICostResourceObj obj) => CurrentStyle?.FinishReserve(obj) ?? 0f;

    public void CancelReserveMana(ICostResourceObj obj) => CurrentStyle?.CancelReserve(obj);

    public float GetStyleGameAttribute(GameAttribute attr) => CurrentStyle?.GetGameAttribute(attr) ?? 0f;
}
