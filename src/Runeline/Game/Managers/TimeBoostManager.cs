namespace Runeline;

/// <summary>
/// Lets the player fast-forward the transition screens (an enemy's entrance, the countdown before a
/// battle, the way to the next environment) while the flow states allow it.
/// </summary>
public sealed class TimeBoostManager : ManagerBase
{
    /// <summary>The engine time scale while boosting.</summary>
    public float boostTimeScale = 2f;

    bool timeScaleEnable;
    bool boostToNext;

    public bool TimeScaleEnable
    {
        get => timeScaleEnable;
        set
        {
            timeScaleEnable = value;
            if (value)
                return;
            boostToNext = false;
            Engine.Time.timeScale = 1f;
        }
    }

    public bool IsBoostingToNext => boostToNext;

    /// <summary>Keeps the boost on until the flow turns it off; offered to a control in the scene.</summary>
    public void BoostToNext() => boostToNext = true;

    protected override void Update()
    {
        if (!timeScaleEnable)
            return;
        Engine.Time.timeScale = boostToNext ? boostTimeScale : 1f;
    }
}
