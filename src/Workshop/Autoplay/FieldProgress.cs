namespace Workshop.Autoplay;

/// <summary>
/// Whether a run moves on, as a player watching the field would judge it: another screen, a brick lost, a ball
/// more or fewer, or the bricks' health lower than it has been since the last such change. A heal that is
/// struck off again is no progress, so an enemy that mends as fast as it is hit does not keep a run alive for ever.
/// </summary>
sealed class FieldProgress
{
    string state = "";
    int bricks = -1;
    int balls = -1;
    float lowest = float.NaN;

    /// <summary>Takes in one frame's field; true when it moved on.</summary>
    public bool Observe(string state, int bricks, int balls, float health)
    {
        if (state == this.state && bricks == this.bricks && balls == this.balls && !(health < lowest))
            return false;
        this.state = state;
        this.bricks = bricks;
        this.balls = balls;
        lowest = health;
        return true;
    }

    /// <summary>Counts the next frame as progress, whatever it shows.</summary>
    public void Reset() => state = "";
}
