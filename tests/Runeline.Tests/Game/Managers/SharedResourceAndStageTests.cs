/*
 * Covers state that several parts of the game share: the distortion circle in the shader globals,
 * border materials, the unit ring, the near line's colour, the world level, and the completion and
 * practice settings. Components are spawned alone where possible, and the tests read the result
 * from the globals or from a recording setter. Fades depend on frame time, so those checks run
 * frames of chosen lengths and compare exact blends. Only the last test builds a whole game,
 * because its settings pass between managers.
 */
using System.Numerics;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

public class SharedResourceAndStageTests
{
    public SharedResourceAndStageTests() => TestGame.Reset();

    /// <summary>
    /// Adds the component before spawning its object, so fields set on the result are set after it
    /// has entered play. The ring test builds its object by hand because it needs a field set
    /// earlier.
    /// </summary>
    static T Spawn<T>()
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var c = obj.AddComponent<T>();
        obj.Spawn();
        return c;
    }

    /// <summary>
    /// Keeps the last colour it was given, so a test can read what the stage manager would show
    /// without a renderer.
    /// </summary>
    sealed class RecordingSetter : ColorSetterBase
    {
        public Color shown;

        public override Color GetColor() => shown;

        protected override void DoSetColor(Color color) => shown = color;
    }

    [Fact]
    public void The_shader_sees_one_distortion_circle_and_none_once_all_are_released()
    {
        var resources = Spawn<GeneralResourceManager>();
        object a = new(),
            b = new();

        resources.SetDistortionArea(a, new Vector2(1, 1), 2);
        // The same owner sets its area again, which replaces the first one; the shader sees the
        // centre (3, 4) and the radius 5.
        resources.SetDistortionArea(a, new Vector2(3, 4), 5);
        Assert.Equal(new Vector4(3, 4, 0, 0), ShaderGlobals.GetVector("_DistortionCenter"));
        Assert.Equal(5, ShaderGlobals.GetFloat("_DistortionRadius"));

        resources.SetDistortionArea(b, new Vector2(-1, -2), 1);
        // Releasing a leaves b's circle in force, because areas are held per owner.
        resources.ReleaseDistortionArea(a);
        Assert.Equal(new Vector4(-1, -2, 0, 0), ShaderGlobals.GetVector("_DistortionCenter"));

        resources.ReleaseDistortionArea(b);
        // A repeated release must be harmless. With no owner left, the centre goes to infinity and
        // the radius to 0, so no point lies inside the circle.
        resources.ReleaseDistortionArea(b);
        Assert.True(float.IsPositiveInfinity(ShaderGlobals.GetVector("_DistortionCenter").X));
        Assert.Equal(0, ShaderGlobals.GetFloat("_DistortionRadius"));
    }

    [Fact]
    public void Borders_are_fresh_copies_and_kinds_without_one_get_none()
    {
        var resources = Spawn<GeneralResourceManager>();
        resources.mainBorder = new Material();
        resources.systemBorder = new Material();

        var first = resources.GetBorderMaterial(ArtifactType.AdvMain);
        Assert.NotNull(first);
        Assert.NotSame(resources.mainBorder, first);
        // AdvMain and Main both get a material here, but as separate objects, so changing one
        // border can't alter another or the shared source.
        Assert.NotSame(first, resources.GetBorderMaterial(ArtifactType.Main));
        Assert.NotNull(resources.GetBorderMaterial(ArtifactType.System));
        Assert.Null(resources.GetBorderMaterial(ArtifactType.Passtive));
        Assert.Null(resources.GetBorderSprite(ArtifactType.Passtive));
        Assert.Null(resources.GetBorderSprite(ArtifactType.Synergy));
    }

    [Fact]
    public void The_unit_ring_starts_straight_up_and_turns_evenly()
    {
        var obj = new SceneObject("Resources");
        var resources = obj.AddComponent<GeneralResourceManager>();
        resources.simulateCirclePoints = 4;
        obj.Spawn();
        EngineHost.RunFrame(0.02f);

        var ring = resources.GetBaseCirclePoints();
        Assert.Equal(4, ring.Count);
        // Four points lie a quarter turn apart, counter-clockwise: (0, 1), (-1, 0), (0, -1), and
        // then (1, 0).
        Assert.Equal(0, ring[0].X, 5);
        Assert.Equal(1, ring[0].Y, 5);
        Assert.Equal(-1, ring[1].X, 5);
        Assert.Equal(-1, ring[2].Y, 5);
        // Repeated calls return the same list, so a caller that changed it would change the ring
        // for all the others.
        Assert.Same(ring, resources.GetBaseCirclePoints());
    }

    [Fact]
    public void The_near_line_fades_from_the_previous_target_and_hides_at_once()
    {
        var stage = Spawn<SceneStageManager>();
        var setter = Spawn<RecordingSetter>();
        stage.nearLineSetter = setter;
        stage.fadeTime = 0.1f;
        stage.nearLineHide = Color.clear;
        stage.nearLineLaunch = Color.green;
        stage.nearLineMana = Color.blue;
        stage.nearLineError = Color.red;

        stage.NearLineToLaunch();
        // Twice the fade time, so the colour has fully arrived and the next fade starts from pure
        // green.
        EngineHost.RunFrame(0.2f);
        Assert.Equal(Color.green, setter.shown);

        stage.NearLineToMana();
        EngineHost.RunFrame(0.05f);
        // 0.05 s of a 0.1 s fade is halfway, which leaves green and blue at 0.5 each.
        Assert.Equal(0.5f, setter.shown.g, 3);
        Assert.Equal(0.5f, setter.shown.b, 3);

        // A change in mid-fade starts from the previous target, mana, not from the blend on screen.
        stage.NearLineToError();
        EngineHost.RunFrame(0.025f);
        // A quarter of the fade has passed, so blue is at 0.75 and red at 0.25. Starting from the
        // half-blended colour would have given a blue of only 0.375.
        Assert.Equal(0.75f, setter.shown.b, 3);
        Assert.Equal(0.25f, setter.shown.r, 3);

        stage.NearLineToHide();
        Assert.Equal(Color.clear, setter.shown);
        // Runs on past the hide to show that the interrupted fade to red doesn't resume.
        EngineHost.RunFrame(0.05f);
        Assert.Equal(Color.clear, setter.shown);
        // A value outside the enum falls back to black instead of throwing.
        Assert.Equal(Color.black, stage.GetNearLineColor((NearLineColor)7));
    }

    [Fact]
    public void The_world_level_is_the_sum_of_its_five_settings()
    {
        // 1 + 1 + 1 + 1 + 2 = 6; the unequal last value shows that the result is a sum and not a
        // count of settings.
        Assert.Equal(6, new WorldLevelData(1, 1, 1, 1, 2).GetWorldLevel());
        Assert.Equal(0, WorldLevelData.NewData().GetWorldLevel());
    }

    [Fact]
    public void A_completed_run_stays_complete_until_the_next_run_and_practice_sets_up_its_enemy()
    {
        var game = TestGame.Start();
        game.SettlementManager.GameComplete();
        Assert.True(game.SettlementManager.IsGameComplete);
        game.OnNewGame();
        Assert.False(game.SettlementManager.IsGameComplete);

        var train = game.TrainManager;
        var envi = new EnvironmentSO { enviType = EnviType.Desert };
        var enemy = new SceneObject("Enemy").AddComponent<TestEnemy>();
        train.SetTrain(enemy, envi);
        train.TrainMoon = 3;
        // SetTrain and TrainMoon only record the choice; this call hands the moon phase, the
        // forced enemy and the environment to the enemy manager, so it has to come last.
        train.SetUpTrain();
        Assert.Equal(3, game.EnemyManager.currentMoonPhase);
        Assert.Same(enemy, game.EnemyManager.forceEncounterEnemy);
        Assert.Same(envi, game.EnemyManager.CurrentEnvi);
    }

    /// <summary>
    /// The smallest concrete enemy: it offers no edges and touches nothing, since the test only
    /// compares its identity.
    /// </summary>
    sealed class TestEnemy : Enemy
    {
        public override void OnClear() { }

        public override List<Runeline.Tools.SimpleEdge> GeneratePossibleEdges(
            System.Numerics.Vector2 center,
            float radius,
            System.Numerics.Vector2 direction,
            Runeline.Game.Reflection.ReflectionSetting setting
        ) => new();

        public override bool IsTouch(System.Numerics.Vector2 center, float radius) => false;
    }
}
