namespace Runeline.Tools.Statuses;

/// <summary>Three channels added up while a status is being built, before they are applied.</summary>
public struct TempStatus
{
    public float red;
    public float blue;
    public float green;

    public static TempStatus Zero => new(0, 0, 0);

    public TempStatus(float all)
    {
        red = blue = green = all;
    }

    public TempStatus(float red, float blue, float green)
    {
        this.red = red;
        this.blue = blue;
        this.green = green;
    }

    /// <summary>Adds to the channel of type; None and All add nothing.</summary>
    public void AddStatus(StatusType type, float value)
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
}
