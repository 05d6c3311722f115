/*
 * Forwards time, damage, destruction and charge changes to the power at the current index, while
 * Init readies the whole list so that a later switch needs no set-up. Setting PowerIndex is the
 * switch itself: it wraps the index, then resets and selects the new power. While no power sits at
 * the index, forwarded calls do nothing.
 */
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Holds several powers and lets one of them act at a time; nodes choose which.</summary>
public sealed class SwitchBrickPower : BrickPower, IContentChecked
{
    public List<BrickPower> powers = new();

    /// <summary>The power an interrupt switches to; -1 keeps the current one.</summary>
    public int interruptToIndex = -1;

    [NonSerialized]
    int powerIndex;

    BrickPower? Current => powerIndex >= 0 && powerIndex < powers.Count ? powers[powerIndex] : null;

    public int PowerCount => powers.Count;

    public int PowerIndex
    {
        get => powerIndex;
        set
        {
            // With 3 powers, 4 wraps to 1 and -1 to 2; an empty list keeps the value as given,
            // since the remainder would divide by zero.
            powerIndex = powers.Count == 0 ? value : ((value % powers.Count) + powers.Count) % powers.Count;
            var current = Current;
            current?.ResetPower();
            current?.OnSelected();
            UpdateIcon();
        }
    }

    public override float ProgressValue => Current?.ProgressValue ?? 0f;

    public override Texture? Icon => Current?.Icon;

    public void CheckContent(ContentCheck check)
    {
        if (powers.Count == 0)
            check.Error("a switch needs at least one power to let act");
    }

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        for (var i = 0; i < powers.Count; i++)
            powers[i]?.Init(ownerBrick);
    }

    public override void OnReady()
    {
        isPassCondition = CheckStateCondition();
        Current?.OnReady();
    }

    protected override void OnActivePassTime(float deltaTime) => Current?.ActivePassTime(deltaTime);

    protected override void OnActiveBeDamaged(float damage) => Current?.ActiveBeDamaged(damage);

    protected override void OnActiveBeDestroyed() => Current?.ActiveBeDestroyed();

    public override void ChangePowerTinmer(float delta) => Current?.ChangePowerTinmer(delta);

    public override void Interrupt()
    {
        // The outgoing power must be interrupted before the index moves. The base interrupt runs
        // only when a switch follows.
        Current?.Interrupt();
        if (interruptToIndex >= 0 && interruptToIndex != powerIndex)
        {
            PowerIndex = interruptToIndex;
            base.Interrupt();
        }
    }
}
