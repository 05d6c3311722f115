using Runeline.Tools.Statuses;

namespace Runeline.Game.ScriptEffect.BallEffect;

/// <summary>
/// A ball effect's colour transfer: part of one channel's excess over 1 moves into another channel,
/// taken away from the source when it converts. The owning effect writes its efficiency before queuing.
/// </summary>
public sealed class StatusTransData
{
    public StatusType transFrom;
    public StatusType transTo;

    /// <summary>Share of the source's excess over 1 that moves, before efficiency.</summary>
    public float originRate;

    /// <summary>Factor on the amount that arrives.</summary>
    public float transRate = 1f;
    public bool isConvert;

    [NonSerialized]
    public float efficient = 1f;

    [NonSerialized]
    public float reAllocateRate = 1f;

    public StatusType FromStatus => transFrom;

    public StatusType ToStatus => transTo;

    public float OriginRate => originRate;

    public float TransRate => transRate;

    public bool IsConvert => isConvert;

    public float Efficient
    {
        get => efficient;
        set => efficient = value;
    }

    public float ReAllocateRate
    {
        get => reAllocateRate;
        set => reAllocateRate = value;
    }

    public float EfficientOriginRate => originRate * efficient;

    public float FinalOriginRate => originRate * efficient * reAllocateRate;

    static readonly List<StatusTransData> redTransDatas = new();
    static readonly List<StatusTransData> blueTransDatas = new();
    static readonly List<StatusTransData> greenTransDatas = new();

    /// <summary>
    /// Scales down converting records of one colour that together would take more than its whole excess,
    /// so that a channel never gives away more than it has above 1.
    /// </summary>
    public static void ReAllocateTransRate(List<StatusTransData>? queue)
    {
        redTransDatas.Clear();
        blueTransDatas.Clear();
        greenTransDatas.Clear();
        if (queue == null)
            return;
        foreach (var record in queue)
        {
            if (!record.isConvert)
                continue;
            switch (record.transFrom)
            {
                case StatusType.Red:
                    redTransDatas.Add(record);
                    break;
                case StatusType.Blue:
                    blueTransDatas.Add(record);
                    break;
                case StatusType.Green:
                    greenTransDatas.Add(record);
                    break;
            }
        }
        Share(redTransDatas);
        Share(blueTransDatas);
        Share(greenTransDatas);
    }

    static void Share(List<StatusTransData> group)
    {
        var sum = 0f;
        foreach (var record in group)
            sum += record.originRate * record.efficient;
        var share = sum > 1 ? 1f / sum : 1f;
        foreach (var record in group)
            record.reAllocateRate = share;
    }
}
