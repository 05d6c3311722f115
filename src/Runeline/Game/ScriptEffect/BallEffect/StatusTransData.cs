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

    public float FinalOriginRate => originRate * efficient * reAllocateRate;

    static readonly List<StatusTransData> redScratch = new();
    static readonly List<StatusTransData> blueScratch = new();
    static readonly List<StatusTransData> greenScratch = new();

    /// <summary>
    /// Scales down converting records of one colour that together would take more than its whole excess,
    /// so that a channel never gives away more than it has above 1.
    /// </summary>
    public static void ReAllocateTransRate(List<StatusTransData>? queue)
    {
        redScratch.Clear();
        blueScratch.Clear();
        greenScratch.Clear();
        if (queue == null)
            return;
        foreach (var record in queue)
        {
            if (!record.isConvert)
                continue;
            switch (record.transFrom)
            {
                case StatusType.Red:
                    redScratch.Add(record);
                    break;
                case StatusType.Blue:
                    blueScratch.Add(record);
                    break;
                case StatusType.Green:
                    greenScratch.Add(record);
                    break;
            }
        }
        Share(redScratch);
        Share(blueScratch);
        Share(greenScratch);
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
