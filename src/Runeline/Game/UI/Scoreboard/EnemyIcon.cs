using Engine;

namespace Runeline;

/// <summary>The scoreboard's enemy badge: shows the run's world level, and a tap opens the world-level window.</summary>
public sealed class EnemyIcon : Component
{
    public SceneObject? noLevelObj;
    public SceneObject? levelObj;
    public Text? levelText;

    [NonSerialized]
    Action? onClick;

    public void UpdateIcon()
    {
        var level = GameManager.Instance?.EnemyManager.CurrentGameWorldLevel ?? 0;
        noLevelObj?.SetActive(level <= 0);
        levelObj?.SetActive(level > 0);
        if (level > 0)
            levelText?.SetText(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void RegisterOnClick(Action? action) => onClick = action;

    public void OnClickIcon() => onClick?.Invoke();
}
