namespace Runeline.Tools;

/// <summary>The depths at which the play field stacks its objects; a more negative z is drawn nearer.</summary>
public static class ZLayer
{
    public enum Layer
    {
        Background = 1,
        FieldObject = 0,
        Fx = -1,
        UpperFieldObject = -2,
        Ui = -3,
        UpperFx = -4,
        Debug = -19,
        FrontFromPause = -21,
        UiFx = -22,
        Draging = -40,
    }
}
