using Runeline.Tools.Values;

namespace Runeline.Game.ScriptEffect.BallEffect;

/// <summary>The common base of every behaviour that rides on a ball, made from a template and attached by spells, triggers and bricks.</summary>
public abstract class BallEffectBase : StringProcesserMono { }
