namespace Runeline;

/// <summary>One window size offered in the settings, in screen points.</summary>
public struct WindowSize
{
    public int width;
    public int height;

    public WindowSize(int width, int height)
    {
        this.width = width;
        this.height = height;
    }
}
