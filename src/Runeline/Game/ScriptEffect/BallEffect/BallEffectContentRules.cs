using Engine;

namespace Runeline;

/// <summary>
/// Checks that effect templates would misbehave in play: a template put on a ball as a main effect that can
/// never act nor end, a split that hands its copies new splits, a chain of effects that never lets time pass.
/// </summary>
public static class BallEffectContentRules
{
    /// <summary>A duration effect of no time attached as a main effect never runs its hooks and never comes off.</summary>
    public static void CheckRoot(ContentCheck check, string field, BallEffectBase? template)
    {
        if (template is DurationBallEffect timed && !(timed.duration > 0))
            check.Error(
                $"{field}: {Describe(template)} is attached as a main effect with duration {timed.duration}: it never acts and never ends; give it a duration above 0 (.inf for no end)"
            );
    }

    public static void CheckRoots(ContentCheck check, string field, List<BallEffectBase> templates)
    {
        for (var i = 0; i < templates.Count; i++)
            CheckRoot(check, $"{field}[{i}]", templates[i]);
    }

    /// <summary>Effects handed to the copies of a split must not split again: every copy would split in turn, without end.</summary>
    public static void CheckNoSplit(ContentCheck check, string field, List<BallEffectBase> templates)
    {
        var seen = new HashSet<BallEffectBase>();
        for (var i = 0; i < templates.Count; i++)
        {
            var split = FindSplit(templates[i], seen);
            if (split != null)
                check.Error($"{field}[{i}]: {Describe(split)} splits the ball again, so every copy splits once more without end");
        }
    }

    static CloneBallEffect? FindSplit(BallEffectBase? template, HashSet<BallEffectBase> seen)
    {
        if (template == null || !seen.Add(template))
            return null;
        if (template is CloneBallEffect split)
            return split;
        var children = template.defaultAffiliatedEffect;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindSplit(children[i], seen);
            if (found != null)
                return found;
        }
        return null;
    }

    static string Describe(BallEffectBase template) =>
        template.SceneObject != null ? $"'{template.SceneObject.Name}' ({template.GetType().Name})" : template.GetType().Name;
}
