namespace Runeline;

/// <summary>Which clock steps a flying effect.</summary>
public enum UpdateMode
{
    /// <summary>Once per rendered frame, with the scaled frame time.</summary>
    FrameUpdate = 0,

    /// <summary>Once per game step, as an additional update of the world clock.</summary>
    GameUpdate = 1,

    /// <summary>Only when its owner steps it.</summary>
    ManualUpdate = 2,
}
