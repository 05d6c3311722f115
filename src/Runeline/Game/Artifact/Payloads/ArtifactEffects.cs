using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>One thing a rune adds to the spell or slot it sits in.</summary>
public abstract class ArtifactEffect : Engine.Asset { }

/// <summary>A ball effect: the spell's main effect on a main rune, a child of it on any other rune.</summary>
public sealed class BallEffectArtifactEffect : ArtifactEffect
{
    public BallEffectBase? effect;
    public BallEffectBase? Effect => effect;
}

/// <summary>The castable magic of a magic rune.</summary>
public sealed class MagicArtifactEffect : ArtifactEffect
{
    public Magic? magic;

    public Magic? Magic
    {
        get => magic;
        set => magic = value;
    }
}

/// <summary>A game-attribute bonus held while the rune sits in a spell.</summary>
public sealed class PasstiveArtifactEffect : ArtifactEffect
{
    public AttributeEffect? attributeEffect;
    public AttributeEffect? AttributeEffect => attributeEffect;
}

/// <summary>A seal that wraps everything the spell enchants.</summary>
public sealed class SealArtifactEffect : ArtifactEffect
{
    public SealBallEffect? sealEffect;
    public SealBallEffect? SealEffect => sealEffect;
}

/// <summary>A modifier of the spell's lines and enchants.</summary>
public sealed class SpellStatusArtifactEffect : ArtifactEffect
{
    public SpellStatusEffect? statusEffect;
    public SpellStatusEffect? StatusEffect => statusEffect;
}

/// <summary>One of two payloads, depending on whether the same spell also holds a named rune.</summary>
public sealed class SyncArtifactEffect : ArtifactEffect
{
    public ArtifactSO? syncTarget;
    public ArtifactEffect? syncEffect;
    public ArtifactEffect? noSyncEffect;

    public ArtifactEffect? GetSyncEffect(SpellArtifacts spellArtifacts) =>
        syncTarget != null && spellArtifacts.HasArtifact(syncTarget) ? syncEffect : noSyncEffect;
}

/// <summary>A trigger effect on the reflections of the spell's lines.</summary>
public sealed class TriggerLineEffectArtifactEffect : ArtifactEffect
{
    public TriggerSpellLineEffect? effect;
    public TriggerSpellLineEffect? Effect => effect;
}
