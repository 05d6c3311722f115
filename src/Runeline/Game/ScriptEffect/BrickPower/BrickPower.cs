using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A power of an enemy brick, which charges over time and fires its nodes.</summary>
public abstract class BrickPower : Component
{
    public virtual void OnPassTime(float deltaTime) { }

    public virtual void OnReady() { }

    public virtual void Disable() { }

    public virtual void Interrupt() { }

    /// <summary>The field is being cleared.</summary>
    public virtual void OnClear() { }

    public virtual void FadeInIcon() { }

    public virtual void OnEnemyEvent(EnemyEvent enemyEvent) { }

    public virtual void ClearPowerCharge() { }
}
