using Engine;

namespace Runeline;

/// <summary>The portal's environment choice: the destinations on offer, the one chosen, and the question asked.</summary>
public sealed class EnvironmentSelectController : Component
{
    [NonSerialized]
    readonly List<EnvironmentSO> offered = new();

    [NonSerialized]
    EnvironmentSO? currentSelectEnvi;

    [NonSerialized]
    string questionKey = "";

    /// <summary>The destinations on offer, in the order shown.</summary>
    public IReadOnlyList<EnvironmentSO> OfferedEnvis => offered;

    /// <summary>The portal's destination; none until one is chosen.</summary>
    public EnvironmentSO? CurrentSelectEnvi => currentSelectEnvi;

    public string QuestionKey => questionKey;

    /// <summary>Opens the choice with one selectable destination per environment, in list order.</summary>
    public void ShowSelect(List<EnvironmentSO> envis)
    {
        offered.Clear();
        offered.AddRange(envis);
        currentSelectEnvi = null;
    }

    /// <summary>Shows one forced destination and opens the portal on it.</summary>
    public void GotoSingleEnvi(EnvironmentSO envi)
    {
        offered.Clear();
        offered.Add(envi);
        currentSelectEnvi = envi;
    }

    public void SetQuestion(string key) => questionKey = key;

    /// <summary>The player picks one of the offered destinations; anything else is ignored.</summary>
    public void Select(EnvironmentSO envi)
    {
        if (offered.Contains(envi))
            currentSelectEnvi = envi;
    }
}
