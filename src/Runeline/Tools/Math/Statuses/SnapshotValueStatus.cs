using Runeline.Game.ScriptEffect.BallEffect;

namespace Runeline.Tools.Statuses;

/// <summary>
/// A status taken as a value, with a queue of colour transfers to apply once per frame. Copies share
/// one queue, so a transfer queued through any copy is applied by whichever copy processes it.
/// </summary>
public struct SnapshotValueStatus : IStatus
{
    public float red;
    public float blue;
    public float green;

    /// <summary>Queued transfers; absent until the first is queued, then kept for reuse.</summary>
    public List<StatusTransData>? transDatas;

    public SnapshotValueStatus(IStatus status)
    {
        red = status.Red;
        blue = status.Blue;
        green = status.Green;
        transDatas = null;
    }

    public SnapshotValueStatus(float red, float blue, float green)
    {
        this.red = red;
        this.blue = blue;
        this.green = green;
        transDatas = null;
    }

    public float Red
    {
        readonly get => red;
        set => red = value;
    }

    public float Blue
    {
        readonly get => blue;
        set => blue = value;
    }

    public float Green
    {
        readonly get => green;
        set => green = value;
    }

    /// <summary>Copies the channels of another status; the queue stays.</summary>
    public void Snapshot(IStatus status)
    {
        red = status.Red;
        blue = status.Blue;
        green = status.Green;
    }

    /// <summary>The channel's value; -1 for None and All.</summary>
    public readonly float GetState(StatusType type) =>
        type switch
        {
            StatusType.Red => red,
            StatusType.Blue => blue,
            StatusType.Green => green,
            _ => -1f,
        };

    public void SetState(StatusType type, float value)
    {
        switch (type)
        {
            case StatusType.Red:
                red = value;
                break;
            case StatusType.Blue:
                blue = value;
                break;
            case StatusType.Green:
                green = value;
                break;
        }
    }

    public void AddState(StatusType type, float value)
    {
        switch (type)
        {
            case StatusType.Red:
                red += value;
                break;
            case StatusType.Blue:
                blue += value;
                break;
            case StatusType.Green:
                green += value;
                break;
        }
    }

    public void AddStatus(float red, float blue, float green)
    {
        this.red += red;
        this.blue += blue;
        this.green += green;
    }

    public void AddTransData(StatusTransData record)
    {
        transDatas ??= new List<StatusTransData>();
        transDatas.Add(record);
    }

    /// <summary>
    /// Applies and empties the queue. Every record reads the channels as they were before the call, so
    /// transfers never feed each other, and only a channel's excess over 1 moves.
    /// </summary>
    public void ProcessTrans()
    {
        var before = this;
        StatusTransData.ReAllocateTransRate(transDatas);
        if (transDatas == null)
            return;
        float dRed = 0,
            dBlue = 0,
            dGreen = 0;
        for (var i = 0; i < transDatas.Count; i++)
        {
            var record = transDatas[i];
            var b = before.GetState(record.transFrom);
            if (!(b > 1))
                continue;
            var amount = (b - 1) * record.FinalOriginRate;
            if (record.isConvert)
                AddTo(record.transFrom, -amount, ref dRed, ref dBlue, ref dGreen);
            AddTo(record.transTo, amount * record.transRate, ref dRed, ref dBlue, ref dGreen);
        }
        transDatas.Clear();
        red += dRed;
        blue += dBlue;
        green += dGreen;
    }

    static void AddTo(StatusType type, float value, ref float dRed, ref float dBlue, ref float dGreen)
    {
        switch (type)
        {
            case StatusType.Red:
                dRed += value;
                break;
            case StatusType.Blue:
                dBlue += value;
                break;
            case StatusType.Green:
                dGreen += value;
                break;
        }
    }

    /// <summary>Raises each channel to at least min.</summary>
    public void SetToMinStatus(float min)
    {
        red = MathF.Max(red, min);
        blue = MathF.Max(blue, min);
        green = MathF.Max(green, min);
    }

    public readonly SnapshotValueStatus GenerateSnapshot() => new(red, blue, green);
}
