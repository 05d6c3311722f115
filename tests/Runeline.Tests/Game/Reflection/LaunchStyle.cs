namespace Runeline.Tests.Game.Reflection;

/// <summary>A play style whose launch costs 3 mana.</summary>
sealed class LaunchStyle : PlayerStyleBase
{
    public float Mana
    {
        get => mana;
        set => mana = value;
    }

    public override float LaunchMana => 3f;
}
