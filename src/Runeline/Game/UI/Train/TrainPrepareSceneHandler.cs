using Engine;

namespace Runeline;

/// <summary>
/// The practice screen group: besides its own controls it lays the rune board's spell panels out on the
/// field, without the offer, the reroll and the pass that belong to a real board, and puts them back as it
/// goes.
/// </summary>
public sealed class TrainPrepareSceneHandler : SceneHandler
{
    /// <summary>The rune board, shown for the practice.</summary>
    public SceneObject? board;

    /// <summary>Parts of the board that only a real offer uses, hidden during the practice.</summary>
    public List<SceneObject> offerOnly = new();

    /// <summary>The practice's own parts of the board, shown only during the practice.</summary>
    public List<SceneObject> practiceOnly = new();

    [NonSerialized]
    bool shown;

    public override void EnterScene()
    {
        base.EnterScene();
        shown = true;
        SetParts(true);
        board?.SetActive(true);
    }

    public override void ExitScene()
    {
        base.ExitScene();
        // Every group hears every switch; only a practice that was shown gives the board back.
        if (!shown)
            return;
        shown = false;
        SetParts(false);
        board?.SetActive(false);
    }

    void SetParts(bool practice)
    {
        for (var i = 0; i < offerOnly.Count; i++)
            offerOnly[i]?.SetActive(!practice);
        for (var i = 0; i < practiceOnly.Count; i++)
            practiceOnly[i]?.SetActive(practice);
    }
}
