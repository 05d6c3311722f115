using Engine;

namespace Runeline;

/// <summary>One enemy mark of the compact scoreboard: tinted and crossed once that enemy is defeated.</summary>
public sealed class SimpleScoreboardEnemyIcon : Component
{
    public Image? enemyIcon;
    public SceneObject? defeatIcon;
    public Color notDefeatIconColor = new(0.95f, 0.92f, 0.87f, 1f);
    public Color defeatIconColor = new(0.6f, 0.63f, 0.76f, 0.6f);

    public void SetDefeated(bool isDefeat)
    {
        defeatIcon?.SetActive(isDefeat);
        if (enemyIcon != null)
            enemyIcon.color = isDefeat ? defeatIconColor : notDefeatIconColor;
    }
}
