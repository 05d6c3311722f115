using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>The condition judge under another name: it too tests the source effect's condition children.</summary>
public class GlobalEffectConditionJudgeBeTriggerEffect : BallEffectConditionJudgeBeTriggerEffect { }
