using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>Picks any one of its balls at random each time.</summary>
public sealed class RandomBallSelector : BallSelector
{
    public List<ReflectionBall> ballList = new();

    public override ReflectionBall? GetBall() => ballList.RandomItem();
}
