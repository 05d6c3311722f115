using Engine;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public sealed class EffectContentTests : ScratchContentTests
{
    public EffectContentTests()
        : base("effect-lint-")
    {
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
    }

    static string Effect(string type, string fields) => $"type: SceneObject\ncomponents:\n  - type: {type}\n{fields}";

    [Fact]
    public void The_checker_refuses_endless_splits_main_effects_without_time_and_time_chains_that_never_pass()
    {
        Write("effects/still", Effect("DurationBallEffect", "    duration: 0\n"));
        Write("effects/lasting", Effect("DurationBallEffect", "    duration: 3\n"));
        Write("effects/fork", Effect("ForkCloneBallEffect", "    duration: 1\n"));
        Write("effects/holder", Effect("DurationBallEffect", "    duration: 3\n    defaultAffiliatedEffect: [effects/fork]\n"));
        Write("effects/good-link", Effect("LinkCloneBallEffect", "    duration: 1\n    additionEffects: [effects/lasting]\n"));
        Write("effects/bad-link", Effect("LinkCloneBallEffect", "    duration: 1\n    additionEffects: [effects/holder]\n"));
        Write("effects/bad-seal", Effect("CollisionSealTriggerBallEffect", "    sealEnchantEffects: [effects/still]\n"));
        Write("effects/tick", Effect("TimeScaleBallEffect", "    afterEffect: effects/tock\n"));
        Write("effects/tock", Effect("TimeScaleBallEffect", "    afterEffect: effects/tick\n"));
        Write("effects/slow", Effect("TimeScaleBallEffect", "    duration: 2\n    afterEffect: effects/slow\n"));
        Write("effects/unstacked", Effect("StackSealTriggerBallEffect", "    unsealStack: 2\n"));

        var errors = Lint();

        Assert.Contains(errors, e => e.StartsWith("effects/bad-link") && e.Contains("splits the ball again"));
        Assert.Contains(errors, e => e.StartsWith("effects/bad-seal") && e.Contains("never acts"));
        Assert.Contains(errors, e => e.StartsWith("effects/tick") && e.Contains("afterEffect"));
        Assert.Contains(errors, e => e.StartsWith("effects/unstacked") && e.Contains("stackString"));
        Assert.DoesNotContain(errors, e => e.StartsWith("effects/good-link") || e.StartsWith("effects/slow") || e.StartsWith("effects/holder"));
    }

    [Fact]
    public void Every_effect_kind_of_splits_seals_links_motion_drilling_and_modifiers_reads_from_a_file()
    {
        const string one = "{ valueFunc: { type: ConstValue, value: 1 } }";
        Write("ranges/reach", $"type: CircleRange\nradius: {one}\n");
        Write("ranges/band", $"type: LineRange\nlength: {one}\nwidth: {one}\nfxMoveTime: 0.3\n");
        Write("conditions/a", "type: GlobalStringBrickCondition\nglobalString: shell\n");
        Write("conditions/b", "type: BrickEffectBrickCondition\neffectStackKeyword: burn\nrequireStack: 2\n");
        Write("conditions/c", "type: NameEffectCondition\neffectName: burn\n");
        foreach (var kind in new[] { "ExceptMainBrickCondition", "PriorityBrickCondition", "RandomBrickCondition", "NonselfEffectCondition" })
            Write("conditions/" + kind, "type: " + kind + "\n");
        Write("effects/lasting", Effect("DurationBallEffect", "    duration: 3\n"));
        Write(
            "effects/speed",
            Effect(
                "SpeedBallEffect",
                "    duration: 3\n    speedModify: 1\n    speedMultipy: 1.5\n    speedModifyNoMulti: 0.5\n    additionalMovement: [0, -1]\n    useStack: true\n"
            )
        );
        Write("effects/warmth", Effect("DynamicStatusBallEffect", "    duration: .inf\n    maxStatusVector: [1, 1, 1]\n"));
        var kinds = new Dictionary<string, string>
        {
            ["ForkCloneBallEffect"] =
                $"    duration: 1\n    cloneDelay: 0.2\n    cloneTimes: {one}\n    maxClone: {one}\n    cloneAngle: {one}\n    cloneAngleMax: {one}\n    indexDec: true\n    cloneToFake: true\n    skipCloneFake: true\n",
            ["LinkCloneBallEffect"] =
                "    duration: 1\n    additionEffects: [effects/lasting]\n    closingEffect: \"#close\"\n    triggingDelay: 0.5\n    triggingDistance: 2\n  - { type: EmptyEffectTrigger, id: close }\n",
            ["PrismCloneBallEffect"] = "    duration: 1\n    randomEffectsList: [effects/lasting]\n    randomAffiliatedList: [effects/lasting]\n",
            ["SequenceCloneBallEffect"] = $"    duration: 1\n    totalSpeedModify: {one}\n    speedEffect: effects/speed\n",
            ["CollisionSealTriggerBallEffect"] =
                "    sealEnchantEffects: [effects/lasting]\n    sealAffiliateEffects: [effects/lasting]\n    dynamicStatus: effects/warmth\n    dynamicIncStatus: [0.1, 0, 0]\n    useNewTransformEffect: true\n    inheritAffiliatedEffects: true\n",
            ["TimerSealTriggerBallEffect"] = "    unsealDelay: 2\n",
            ["StackSealTriggerBallEffect"] = "    unsealStack: 3\n    stackString: sealed\n",
            ["RangeSealTriggerBallEffect"] =
                "    searchRange: ranges/reach\n    excludeNormal: true\n    directToBrick: true\n    markOnSearch: true\n",
            ["SameSourceSealTriggerBallEffect"] = "",
            ["DiffSourceSealTriggerBallEffect"] = "",
            ["LinkBallEffect"] = "    duration: 3\n    lineRange: ranges/band\n    linkFxInterval: 0.5\n",
            ["DoubleLinkBallEffect"] = "    duration: 3\n    linkPosition2: [1, 2]\n",
            ["LinkProjectileBallEffect"] = "    duration: 3\n    velcityMul: 0.5\n    projLinkEffect: effects/lasting\n",
            ["OuroborosBallEffect"] = "    duration: 3\n    ouroborosDelay: 0.5\n    ouroborosLimit: 2\n",
            ["SpellCountSpeedBallEffect"] = "    duration: 3\n    speedModify: 1\n",
            ["SpellTimerSpeedBallEffect"] = "    duration: 3\n    speedModify: 1\n",
            ["TimeScaleBallEffect"] = "    timeScale: 0.5\n    duration: 2\n    timeScaleAffactDuration: true\n    witchTimeAchievement: true\n",
            ["RandomDurationTimeScaleBallEffect"] = "    timeScale: 0.5\n    duration: 2\n    randomRange: [0.5, 1.5]\n",
            ["GlobalTimeScaleBallEffect"] = "    timeScale: 0.5\n    syncString: slow\n",
            ["GravityBallEffect"] = "    gravityForce: [0, -2]\n",
            ["PierceBrickBallEffect"] =
                $"    duration: 1\n    pierceDamagePreSecond: {one}\n    maxPierceDamage: {one}\n    procFactor: {one}\n    splashRange: ranges/reach\n    splashRatio: {one}\n    splashProcFactor: {one}\n    damageForce: 1\n    targetBrickBlink: {{ enable: true, blinkColor: \"#FF6B5E\", blinkTime: 0.1, strengOverBlink: [[0, 1], [1, 0]] }}\n    replaceKeywordWithTotal: true\n",
            ["PierceSpellBallEffect"] = "    pierceTimes: 2\n    manaDamageBonusPrePierce: 0.2\n",
            ["PassSpellBallEffect"] = "    passTimes: 2\n    passLineEffect: effects/lasting\n",
            ["SpellBlockProtectionBallEffect"] = "    protectionTimes: 1\n    manaDamageBonusPreProtection: 0.1\n",
            ["PrecideBlockBallEffect"] =
                "    precideTime: 0.5\n    precideIncludeExitEdge: true\n    precideBlockEffect: effects/lasting\n    manaDamageBonusWithPrecide: 0.3\n",
            ["DestroySpellLineBallEffect"] = "",
            ["ManaDamageBoostBallEffect"] = "    damagePreStack: 0.1\n    stackString: boost\n",
            ["IgnoreEdgeBallEffect"] = "    duration: 1\n    ignoreBrickLine: true\n    shadowAchievement: true\n",
            ["MoverBallEffect"] =
                "    replacedMover: \"#mover\"\n    replacePriority: 2\n    eneqAchievement: true\n  - { type: DirectBallMover, id: mover }\n",
            ["ReflectionDestroyBallEffect"] = $"    reflectionTimes: {one}\n",
            ["ShakeBallEffect"] = "    force: 0.3\n    shakeRequest: { shakeCurve: [[0, 1], [1, 0]], shakeDuration: 0.2 }\n",
            ["SuddenRushHintBallEffect"] = "    duration: 3\n    suddenRushDelay: 1\n",
            ["MoonPhaseHitDamageEffect"] = "    duration: 3\n",
            ["ManaInfusionIncStatusBallEffect"] = "    duration: 3\n    incRed: 0.01\n    manaConsumeRate: 0.2\n",
            ["ProphecyIncStatusBallEffect"] = "    duration: 3\n    incBlue: 1\n",
        };
        foreach (var (kind, fields) in kinds)
            Write("effects/kinds/" + kind, Effect(kind, fields));

        var report = ContentLint.Run(root);

        Assert.Empty(report.Errors.Select(e => e.ToString()));
        Assert.True(report.Files >= kinds.Count);
    }
}
