using Engine;

namespace Runeline;

/// <summary>
/// Lets the player fast-forward the transition screens (an enemy's entrance, the countdown before a
/// battle, the way to the next environment) by holding a finger on the screen, while the flow states
/// allow it.
/// </summary>
public sealed class TimeBoostManager : ManagerBase
{
    /// <summary>The engine time scale while boosting.</summary>
    public float boostTimeScale = 2f;

    /// <summary>Shows that the boost is available, and whether it is on.</summary>
    public Image? boostHintImage;

    public Color disableBoostColor = Color.white;
    public Color enableBoostColor = Color.white;

    [NonSerialized]
    readonly InputHandler inputHandler = new();

    [NonSerialized]
    bool timeScaleEnable;

    [NonSerialized]
    bool boostToNext;

    public bool TimeScaleEnable
    {
        get => timeScaleEnable;
        set
        {
            timeScaleEnable = value;
            if (!value)
                boostToNext = false;
            boostHintImage?.SceneObject.SetActive(value);
            if (!value)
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
        var touch = inputHandler.GenerateTouchInfo();
        var boost = touch.isTouch || boostToNext;
        if (boostHintImage != null)
            boostHintImage.color = boost ? enableBoostColor : disableBoostColor;
        Engine.Time.timeScale = boost ? boostTimeScale : 1f;
    }
}
