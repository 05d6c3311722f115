using Engine;

namespace Runeline;

/// <summary>Marks an object whose material the training scenes change by hand; it does nothing itself.</summary>
public sealed class MaterialTextureSwitcher : Component { }

/// <summary>The training screen's place for the enemy it sets up; the choice is made elsewhere.</summary>
public sealed class TrainMonsterAssigner : Component
{
    public void SetupEnemy() { }
}

/// <summary>The training screen's place for the moon phase it sets up; the choice is made elsewhere.</summary>
public sealed class TrainMoonAssigner : Component
{
    public void SetupMoon() { }
}
