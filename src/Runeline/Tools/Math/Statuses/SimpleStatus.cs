/*
 * Keeps three channels in plain fields behind the status interface, all zero unless the
 * constructor or a setter fills them.
 */
namespace Runeline.Tools.Statuses;

/// <summary>A status made in code, holding its three channels.</summary>
public sealed class SimpleStatus : IStatus
{
    public float red;
    public float blue;
    public float green;

    public SimpleStatus() { }

    /// <summary>
    /// Takes red, blue, green, whereas IStatusFunc.StatusVector yields red, green, blue.
    /// </summary>
    public SimpleStatus(float red, float blue, float green)
    {
        this.red = red;
        this.blue = blue;
        this.green = green;
    }

    public float Red
    {
        get => red;
        set => red = value;
    }

    public float Blue
    {
        get => blue;
        set => blue = value;
    }

    public float Green
    {
        get => green;
        set => green = value;
    }

    public SnapshotValueStatus GenerateSnapshot() => new(this);
}
