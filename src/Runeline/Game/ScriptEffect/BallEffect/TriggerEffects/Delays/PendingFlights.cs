namespace Runeline;

/// <summary>The fly effects one pending delay launched; ended early when the field is cleared under them.</summary>
public sealed class PendingFlights
{
    readonly List<FxRef<MoveFx>> flights = new();

    public void Add(MoveFx fx) => flights.Add(fx);

    /// <summary>Ends every kept flight that is still this delay's own.</summary>
    public void Terminate()
    {
        for (var i = 0; i < flights.Count; i++)
            if (flights[i].TryGet(out var fx))
                fx.Terminate();
        flights.Clear();
    }
}
