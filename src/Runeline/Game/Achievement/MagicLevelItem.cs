using Engine;

namespace Runeline;

/// <summary>What one magic level grants: an attribute bonus, a school, a ball or another unlock.</summary>
public class MagicLevelItem : Asset
{
    public string nameKey = "";
    public string descKey = "";
}
