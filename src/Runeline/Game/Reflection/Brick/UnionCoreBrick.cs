namespace Runeline.Game.Reflection;

/// <summary>A core that shows the enemy's hit points rather than its own.</summary>
public class UnionCoreBrick : CoreReflectionBrick
{
    /// <summary>Kept for templates that set it; nothing reads it.</summary>
    public bool linkedSubbrick;

    public override void UpdateHpMaterial()
    {
        if (ownerEnemy != null)
            brickRenderer?.Material.SetFloat(SHADER_CORE_VALUE, ownerEnemy.CurrentHp / ownerEnemy.MaxHp);
    }
}
