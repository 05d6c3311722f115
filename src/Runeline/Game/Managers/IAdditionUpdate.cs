namespace Runeline;

/// <summary>An extra update that effects register with the world clock, run once per game step.</summary>
public interface IAdditionUpdate
{
    /// <summary>One game step, in game seconds.</summary>
    void OnPassTime(float deltaTime);

    /// <summary>Brings the update to its end state at once; called when the world clock is cleared.</summary>
    void Terminate();
}
