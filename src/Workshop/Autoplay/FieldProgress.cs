namespace Workshop.Autoplay;

/// <summary>
/// Whether a run moves on, as a player watching the field would judge it: another screen, or in it fewer
/// standing bricks or less health in them than at any time since it came up. A heal struck off again, a
/// brick that grows back and is broken again, or balls that come and go are no progress, so an enemy that
/// mends as fast as it is hit does not keep a run alive for ever.
/// </summary>
sealed class FieldProgress
{
    string state = "";
    int fewestBricks;
    float lowestHealth;

    /// <summary>Takes in one frame's field; true when it moved on.</summary>
    public bool Observe(string state, int bricks, float health)
    {
        if (state != this.state)
        {
            this.state = state;
            fewestBricks = bricks;
            lowestHealth = health;
            return true;
        }
        var moved = bricks < fewestBricks || health < lowestHealth;
        fewestBricks = Math.Min(fewestBricks, bricks);
        lowestHealth = MathF.Min(lowestHealth, health);
        return moved;
    }

    /// <summary>Counts the next frame as progress, whatever it shows.</summary>
    public void Reset() => state = "";
}
