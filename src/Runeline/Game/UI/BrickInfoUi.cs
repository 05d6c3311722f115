namespace Runeline;

/// <summary>The touch target on a brick that shows what its powers and effects do.</summary>
public class BrickInfoUi : InteractiveUi
{
    /// <summary>The records shown, in the order the brick added them.</summary>
    [NonSerialized]
    public readonly List<BrickInfoData> infoDatas = new();

    public void AddInfoData(BrickInfoData data) => infoDatas.Add(data);
}
