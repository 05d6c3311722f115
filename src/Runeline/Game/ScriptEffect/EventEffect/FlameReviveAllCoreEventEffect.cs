using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Flames fly from the player's broken mana core to every fallen core of the enemy; each core rises again
/// when its first flame lands and heals the enemy by a share of its hit points.
/// </summary>
public sealed class FlameReviveAllCoreEventEffect : EventEffect
{
    /// <summary>Flights sent to each fallen core; the first revives it on arrival.</summary>
    public List<MoveFx> moveFxs = new();

    /// <summary>Share of a core's maximum hit points the enemy regains as the core rises.</summary>
    public float reviveHealRatio;

    [NonSerialized]
    List<FxRef<MoveFx>> currentMoveFxs = new();

    public override void OnStart()
    {
        currentMoveFxs = new List<FxRef<MoveFx>>();
        var game = GameManager.Instance;
        var enemy = game?.EnemyManager.CurrentEnemy;
        if (enemy == null)
            return;
        var from = game!.ValueBarManager?.LastConsumeCorePos ?? Vector2.Zero;
        var cores = enemy.CoreBricks;
        for (var i = 0; i < cores.Count; i++)
        {
            var core = cores[i];
            if (core.IsAlive)
                continue;
            for (var k = 0; k < moveFxs.Count; k++)
            {
                if (moveFxs[k] == null)
                    continue;
                var flight = moveFxs[k].NewFx(from, core.Center);
                if (k == 0)
                    flight.SetOnArrive(() => Revive(core));
                currentMoveFxs.Add(flight);
            }
        }
    }

    void Revive(CoreReflectionBrick core)
    {
        core.ReviveBrick();
        core.OwnerEnemy?.Heal(core.MaxHp * reviveHealRatio);
    }

    public override void OnPassTime(float deltaTime)
    {
        for (var i = currentMoveFxs.Count - 1; i >= 0; i--)
        {
            // A flight made to be stepped by its owner moves on the game time of this effect.
            if (currentMoveFxs[i].TryGet(out var flight) && flight.updateMode == UpdateMode.ManualUpdate)
                flight.OnPassTime(deltaTime);
            if (!currentMoveFxs[i].TryGet(out flight) || flight.IsArrivals)
                currentMoveFxs.RemoveAt(i);
        }
    }

    public override bool IsComplete() => currentMoveFxs.Count == 0;

    public override void OnEnd()
    {
        var cores = GameManager.Instance?.EnemyManager.CurrentEnemy?.CoreBricks;
        if (cores != null)
            for (var i = 0; i < cores.Count; i++)
                cores[i].UpdateStageFx();
    }
}
