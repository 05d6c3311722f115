using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// The player's field with a magic manager tuned for round numbers, in the running battle, and templates
/// of the two magic kinds whose effects count how often they fire.
/// </summary>
sealed class MagicField
{
    public readonly PlayerField player;
    public readonly GameManager game;
    public readonly MagicManager magic;

    public MagicField(float potentialPreSecond = 10, float potentialMax = 50)
    {
        player = new PlayerField(MagicSchool.ArmorSchool);
        game = player.game;
        magic = game.magicManager;
        magic.baseEnergyPreHit = 5;
        magic.energyBonusPreCombo = 0.1f;
        magic.multiBallEnergyCoef = 0.5f;
        magic.potentialPreSecond = potentialPreSecond;
        magic.potentialMax = potentialMax;
        magic.OnBattleReady();
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
    }

    /// <summary>The field with the shipped content readable, for tests that cast the game's own magics.</summary>
    public static MagicField Shipped()
    {
        var f = new MagicField();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        return f;
    }

    /// <summary>Equips the shipped magic, fills the energy, casts and plays the show to its end.</summary>
    public Magic CastShipped(string address)
    {
        magic.CurrentMagic = Content.Load<SceneObject>(address).GetComponent<Magic>();
        magic.GainEnergy(1000f, true);
        game.SendEvent(GameFlowEvent.CastMagic);
        var cast = magic.CurrentCastingMagic;
        Assert.NotNull(cast);
        for (var i = 0; i < 200 && !cast!.ShowOver; i++)
            Frames(1);
        Assert.True(cast!.ShowOver, $"{address} never left its show");
        Frames(1);
        return cast;
    }

    /// <summary>Lays a shipped field-wide effect as an enemy or the world would.</summary>
    public static GlobalEffect Lay(string address) => Content.Load<SceneObject>(address).GetComponent<GlobalEffect>()!.NewEffect(0f, 0f, 1);

    public static MagicEnchantShow Show(float seconds)
    {
        var show = new SceneObject("show").AddComponent<MagicEnchantShow>();
        show.startDelay = 0;
        show.showDuration = seconds;
        return show;
    }

    public static Counter NewCounter() => new SceneObject("counter").AddComponent<Counter>();

    public ImmediatelyMagic Immediate(Counter onCast, float showSeconds = 0.2f)
    {
        var m = new SceneObject("immediate").AddComponent<ImmediatelyMagic>();
        m.castShow = Show(showSeconds);
        m.onCast = onCast;
        magic.CurrentMagic = m;
        return m;
    }

    public ConsumeEnergyMagic Lasting(Counter onStart, Counter onFinish, float drainPerSecond = 10, float showSeconds = 0.2f)
    {
        var m = new SceneObject("lasting").AddComponent<ConsumeEnergyMagic>();
        m.castShow = Show(showSeconds);
        m.energyCost = 20;
        m.energyPreSecondBase = drainPerSecond;
        m.onStartTrigger = onStart;
        m.onFinishTrigger = onFinish;
        magic.CurrentMagic = m;
        return m;
    }

    public static void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            EngineHost.RunFrame(0.02f);
    }

    /// <summary>Holds the first touch and lands a right click as the second, each in its own frame.</summary>
    public static void SecondTouch()
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, new Vector2(300, 300));
        Frames(1);
        InputQueue.PointerDown(PointerSource.MouseRight, new Vector2(300, 300));
        Frames(1);
        InputQueue.PointerUp(PointerSource.MouseRight, new Vector2(300, 300));
        InputQueue.PointerUp(PointerSource.MouseLeft, new Vector2(300, 300));
    }

    /// <summary>A magic effect that only counts its firings and keeps the last record's magic.</summary>
    public sealed class Counter : MagicTriggerEffect
    {
        [NonSerialized]
        public int fired;

        [NonSerialized]
        public Magic? lastMagic;

        public override void Trigger(TriggerProperty triggerProperty)
        {
            fired++;
            lastMagic = triggerProperty.triggerMagic;
        }
    }

    /// <summary>A solo that another part of the game (an enemy power) takes over the field with.</summary>
    public sealed class OtherSolo(float seconds) : IUpdateSolo
    {
        float passed;
        public int finished;

        public void SoloStart() => passed = 0;

        public void SoloUpdate(float deltaTime) => passed += deltaTime;

        public void SoloFinish() => finished++;

        public bool IsSoloFinish() => passed >= seconds;

        public bool CanDrawSync() => false;
    }
}
