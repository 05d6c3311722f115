using Engine;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Sits on a ball's enchantment look to take the ball's status each move step; the look does not change with it.</summary>
public class EnchantFxController : Component
{
    public void UpdateStatus(SnapshotValueStatus status) { }
}
