using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>One selectable ball loadout: the main ball the player launches, its fake and phantom forms.</summary>
public class MagicBallSetting : Component
{
    public MainReflectionBall? mainBall;
    public MainReflectionBall? fakeBall;
    public PhantomReflectionBall? phantomBall;

    /// <summary>The left spell a run with this ball starts with.</summary>
    public SpellArtifacts defaultLeftSpellArtifact = new();

    /// <summary>The right spell a run with this ball starts with.</summary>
    public SpellArtifacts defaultRightSpellArtifact = new();

    /// <summary>The magic rune a run with this ball starts with.</summary>
    public ArtifactSO? defaultMagicArtifact;

    /// <summary>Payloads this ball adds to both spells.</summary>
    public List<ArtifactEffect> additionArtifactEffects = new();

    /// <summary>This setting's position in the launcher's list; numbered when the launcher starts.</summary>
    [NonSerialized]
    public int ballIndex;

    /// <summary>Fired when a boss's core falls.</summary>
    public SpecialEventEfffect? onDefeatBoss;

    public void OnBossDefeat() => onDefeatBoss?.OnEventTrigger();
}
