using Runeline;

namespace Workshop.Fuzz;

/// <summary>
/// Says what is wrong with the touch-target locks as they stand: a lock whose window is no longer on
/// screen (the board and the portals would stay dead), a window that holds two entries, or a source the
/// check does not know.
/// </summary>
static class LockCheck
{
    /// <summary>The first fault found, or null when every lock belongs to a window that is open and shown.</summary>
    public static string? Fault()
    {
        var touches = GameManager.Instance?.InteractiveUiManager;
        if (touches == null)
            return null;
        var sources = touches.LockSources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            for (var j = 0; j < i; j++)
                if (ReferenceEquals(sources[j], source))
                    return $"{Name(source)} holds the touch lock twice";
            if (!Holds(source))
                return $"{Name(source)} holds the touch lock but is not open";
        }
        return null;
    }

    static string Name(object source) => source is Engine.Component c && c.SceneObject != null ? c.SceneObject.Path : source.GetType().Name;

    static bool Holds(object source) =>
        source switch
        {
            QuestionWindowHandler q => q.IsOpen && q.mainObj is { ActiveInHierarchy: true },
            WarningWindowHandler w => w.IsOpen && w.mainObj is { ActiveInHierarchy: true },
            DetailWindowController d => d.IsOpen && (d.windowRoot ?? d.SceneObject) is { ActiveInHierarchy: true },
            TutorialWindowController t => t.IsOpen && (t.windowRoot ?? t.SceneObject) is { ActiveInHierarchy: true },
            // The board locks itself while a pick plays out, on the board or on the practice's wall; it lets
            // go once the pick is shown.
            UpgradeManager u => u.IsIconsLocked
                && GameStateMechineSystem.Instance.CurrentGameState is UpgradeGameFlowState or TrainPrepareGameFlowState,
            _ => false,
        };
}
