namespace Runeline;

/// <summary>Gathers magic energy from hits and casts the equipped magic on a second touch.</summary>
public sealed class MagicManager : ManagerBase
{
    /// <summary>Magic can be gained and cast; off from a defeated enemy until the next battle.</summary>
    [NonSerialized]
    public bool isEnable = true;

    /// <summary>Brick reflections a ball's combo can reach: the attribute as a whole number.</summary>
    public int MaxCombo => (int)(GameManager.Instance?.GetGameAttribute(GameAttribute.ComboMax) ?? 0f);
}
