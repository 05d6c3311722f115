namespace Runeline;

/// <summary>The run-resume record of a slot: an interrupted run, to be continued at the next start.</summary>
public sealed class TempSaveData
{
    public TempSaveTiming tempSaveTiming;
}
