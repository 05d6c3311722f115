using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// The ball launcher: while the battle waits for a launch it puts the main ball where the player presses
/// near the bottom of the field, aims it against the drag like a slingshot and launches it on release. It
/// also holds the selectable ball settings and launches the proxy projectile of spell lines.
/// </summary>
public sealed class MagicBallManager : ManagerBase, ICostResourceObj
{
    /// <summary>Counts, per battle, the launches that set out already enchanted.</summary>
    public const string DEJAVU_ACHIEVEMENT_KEY = "ach_dejavu_name";

    /// <summary>Played where the ball is put.</summary>
    public PositionFx? startFx;

    /// <summary>Aim hint attached to the put ball while the drag is long enough.</summary>
    public AttachFx? directionFx;

    /// <summary>Played at the ball on launch, turned to the launch direction.</summary>
    public PositionFx? launchFx;

    /// <summary>Drag length from the touch start below which there is no aim, in world units.</summary>
    public float minLaunchDistance;

    /// <summary>Speed of a launched ball, in speed units.</summary>
    public float launchSpeed;

    /// <summary>The projectile that spell lines launch as a proxy.</summary>
    public ReflectionBall? proxyProjectile;

    /// <summary>Speed of the proxy projectile, in speed units.</summary>
    public float proxySpeed;

    /// <summary>The selectable ball settings, in index order.</summary>
    public List<MagicBallSetting> magicBallSettings = new();

    /// <summary>Aim from the finger back to the touch start (a slingshot) rather than from the start to the finger.</summary>
    public bool reverseLaunch = true;

    /// <summary>The launcher's own touch sampler.</summary>
    [NonSerialized]
    public readonly InputHandler inputHandler = new();

    /// <summary>The drag is long enough and the aim hint is shown.</summary>
    [NonSerialized]
    public bool attachDirection;

    /// <summary>The main ball put and not yet launched.</summary>
    [NonSerialized]
    public ReflectionBall? currentLaunchedBall;

    /// <summary>The aim hint on the put ball.</summary>
    [NonSerialized]
    public AttachFx? currentDirectionFx;

    /// <summary>The next launch is granted by an effect and reserves no cost.</summary>
    [NonSerialized]
    public bool additionalLaunch;

    /// <summary>Added to the next launched ball.</summary>
    [NonSerialized]
    public BallEffectBase? additionalEnchant;

    /// <summary>An extra test a launch direction must pass.</summary>
    [NonSerialized]
    public Func<Vector2, bool>? launchJudge;

    /// <summary>The launch-area hint follows the presence of a put ball.</summary>
    [NonSerialized]
    public bool showLaunchArea;

    [NonSerialized]
    public readonly List<MagicBallSetting> unlockedMagicBalls = new();

    public float LaunchSpeed => launchSpeed;

    public ChangeResourceType CostType => ChangeResourceType.Launch;

    /// <summary>The setting of the running game.</summary>
    public MagicBallSetting CurrentGameMagicBallSetting => magicBallSettings[Game.GeneralResourceManager.CurrentGameMagicBallIndex];

    /// <summary>The running setting's main ball; none while the scene lists no setting for the running game's index.</summary>
    public MainReflectionBall? LaunchingBall
    {
        get
        {
            var index = Game.GeneralResourceManager.CurrentGameMagicBallIndex;
            return index >= 0 && index < magicBallSettings.Count ? magicBallSettings[index].mainBall : null;
        }
    }

    /// <summary>The ball chosen in the menu, kept in the save slot.</summary>
    public int CurrentMagicBallIndex
    {
        get => SaveSystem.Instance.CurrentMagicBallIndex;
        set => SaveSystem.Instance.CurrentMagicBallIndex = value;
    }

    public MagicBallSetting CurrentSelectMagicBallSetting => magicBallSettings[CurrentMagicBallIndex];

    static GameManager Game => GameManager.Instance!;

    // ---- hooks ----------------------------------------------------------------------------------

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        inputHandler.EnableRayCastCover = true;
        for (var i = 0; i < magicBallSettings.Count; i++)
            magicBallSettings[i].ballIndex = i;
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        attachDirection = false;
        additionalLaunch = false;
        additionalEnchant = null;
        launchJudge = null;
        // A touch that began before the battle must not put a ball.
        inputHandler.Reset(true);
    }

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        CurrentMagicBallIndex = 0;
    }

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (recivedEvent != GameFlowEvent.EnemyCoreDestroy)
            return;
        var enemy = Game.EnemyManager.currentEnemy;
        if (enemy.Exists() && enemy.IsBoss && magicBallSettings.Count > 0)
            CurrentGameMagicBallSetting.OnBossDefeat();
    }

    // ---- launching ------------------------------------------------------------------------------

    /// <summary>One launcher step: reads the first touch and puts, aims or launches the main ball.</summary>
    public void GameFlowUpdate(float deltaTime)
    {
        OnTouch(inputHandler.GenerateTouchInfo());
        if (showLaunchArea)
            Game.SceneStageManager.SetLaunchAreaEnable(currentLaunchedBall == null);
    }

    void OnTouch(in TouchInfo touch)
    {
        if (touch.isTouch)
        {
            if (touch.isTouchChange && touch.isTouchInteractive)
            {
                if (Game.AreaManager.IsInStrictNearArea(touch.touchPosition))
                    PutBall(touch.touchPosition);
                return;
            }
            if (currentLaunchedBall == null)
                return;
            if (!MathTools.DistanceLessThan(touch.startTouchPosition, touch.touchPosition, minLaunchDistance))
            {
                if (!attachDirection)
                    AttachDirection();
                currentLaunchedBall.Rotation = MathTools.DirectionToRotation(GetLaunchDirection(touch));
            }
            else if (attachDirection)
                UnattachDirectionFx();
            return;
        }
        if (!touch.isTouchChange)
            return;
        if (!attachDirection)
        {
            CancelLaunch();
            return;
        }
        var direction = GetLaunchDirection(touch);
        if (launchJudge != null && !launchJudge(direction))
            CancelLaunch();
        else
            LaunchBall(direction);
    }

    Vector2 GetLaunchDirection(in TouchInfo touch)
    {
        var d = reverseLaunch ? touch.startTouchPosition - touch.touchPosition : touch.touchPosition - touch.startTouchPosition;
        var length = d.Length();
        return length > 1e-5f ? d / length : Vector2.Zero;
    }

    void PutBall(Vector2 position)
    {
        var template = LaunchingBall;
        if (template == null)
            return;
        Game.FloatingUiManager?.CloseAllFloatingWindows();
        if (!additionalLaunch)
            Game.PlayerStatusManager.ReserveMana(this, 1f);
        var ball = template.New(position);
        if (ball == null)
        {
            // A refused ball leaves nothing to launch, so nothing may stay reserved for it.
            if (!additionalLaunch)
                Game.PlayerStatusManager.CancelReserveMana(this);
            return;
        }
        currentLaunchedBall = ball;
        startFx?.NewFx(ball.Position);
    }

    void AttachDirection()
    {
        attachDirection = true;
        if (directionFx != null && currentLaunchedBall != null)
            currentDirectionFx = directionFx.NewAttach(currentLaunchedBall.Transform);
    }

    void UnattachDirectionFx()
    {
        attachDirection = false;
        currentDirectionFx?.Unattach();
        currentDirectionFx = null;
    }

    /// <summary>Takes the put ball back: it goes at once and its reservation is dropped unpaid.</summary>
    public void CancelLaunch()
    {
        if (currentLaunchedBall == null)
            return;
        if (attachDirection)
            UnattachDirectionFx();
        currentLaunchedBall.DestroyInstance();
        Game.PlayerStatusManager.CancelReserveMana(this);
        currentLaunchedBall = null;
    }

    void LaunchBall(Vector2 direction)
    {
        var ball = currentLaunchedBall;
        if (ball == null)
            return;
        if (additionalEnchant != null)
        {
            ball.AddBallEffect(additionalEnchant, false);
            additionalEnchant = null;
        }
        var paid = Game.PlayerStatusManager.FinishReserveMana(this);
        // Part of the launch cost may come back at once.
        var recycled = MathF.Min(paid, Game.GetGameAttribute(GameAttribute.RecycleLaunch));
        if (recycled > 0)
        {
            var resources = Game.GeneralResourceManager;
            resources.RecycleFx?.NewFx(ball.Position);
            resources.GainChangeResourceShared(recycled, ball.Position, ChangeResourceType.Launch);
        }
        ball.Mover?.Launch(direction * launchSpeed);
        launchFx?.NewFx(ball.Position).SetDirection(direction);
        UnattachDirectionFx();
        // Opening spells enchant the ball as it sets out: left first, then right.
        var enchanted = false;
        var lines = Game.SpellLineManager;
        if (lines != null)
        {
            for (var side = 0; side < 2; side++)
            {
                var spell = side == 0 ? lines.EnchantLeftSpell : lines.EnchantRightSpell;
                if (spell == null || !spell.Opening)
                    continue;
                spell.EnchantBall(ball, null, 0, false, true, false, true, false, null);
                enchanted = true;
            }
        }
        currentLaunchedBall = null;
        additionalLaunch = false;
        Game.MissionManager?.IncAchieveMissionTimes(EMissionType.Launch, 1);
        Game.SendEvent(GameFlowEvent.BallLaunched);
        if (enchanted)
            Game.AchievementManager?.IncTempAchievement(DEJAVU_ACHIEVEMENT_KEY, true);
    }

    // ---- services -------------------------------------------------------------------------------

    /// <summary>Shows the launch area while no ball is put; switching the hint off hides the area at once.</summary>
    public void SetLaunchAreaHint(bool show)
    {
        showLaunchArea = show;
        if (!show)
            Game.SceneStageManager.SetLaunchAreaEnable(false);
    }

    public bool CanRelaunch() => Game.PlayerStatusManager.ResourceEnoughLaunch();

    /// <summary>Grants a launch that costs nothing and carries <paramref name="effect"/>.</summary>
    public void AdditionalLaunch(BallEffectBase effect)
    {
        additionalEnchant = effect;
        additionalLaunch = true;
        Game.SendEvent(GameFlowEvent.AdditionalLaunch);
    }

    public void RegisterLaunchJudge(Func<Vector2, bool> judge) => launchJudge = judge;

    public void UnregisterLaunchJudge() => launchJudge = null;

    /// <summary>Launches the proxy projectile from <paramref name="startPos"/>; none when no template is set or a limit refuses it.</summary>
    public ReflectionBall? LaunchProxy(Vector2 startPos, Vector2 dir) =>
        proxyProjectile == null ? null : ProjectileFunc.Launch(proxyProjectile, startPos, dir, proxySpeed, (SceneObject?)null);

    /// <summary>The running setting's phantom; none while the scene lists no setting for the running game's index.</summary>
    public PhantomReflectionBall? GetCurrentPhantomBall()
    {
        var index = Game.GeneralResourceManager.CurrentGameMagicBallIndex;
        return index >= 0 && index < magicBallSettings.Count ? magicBallSettings[index].phantomBall : null;
    }

    /// <summary>The fake form of <paramref name="ball"/> when it was made from the running setting's main ball.</summary>
    public MainReflectionBall? GetFakeBall(ReflectionBall ball)
    {
        var setting = CurrentGameMagicBallSetting;
        return setting.mainBall != null && ball.OriginTemplate == setting.mainBall ? setting.fakeBall : null;
    }

    public MagicBallSetting GetMagicBallSetting(int index) => magicBallSettings[index];

    public bool HasUnlockedMagicBall()
    {
        var points = Game.MagicPointManager;
        var count = 0;
        for (var i = 0; i < magicBallSettings.Count; i++)
            if (points.IsBallUnlock(i))
                count++;
        return count > 1;
    }

    public List<MagicBallSetting> GetAllUnlockedMagicBall()
    {
        unlockedMagicBalls.Clear();
        var points = Game.MagicPointManager;
        for (var i = 0; i < magicBallSettings.Count; i++)
            if (points.IsBallUnlock(i))
                unlockedMagicBalls.Add(magicBallSettings[i]);
        return unlockedMagicBalls;
    }

    public void NextMagicBallSetting() => StepMagicBallSetting(1);

    public void PrevMagicBallSetting() => StepMagicBallSetting(-1);

    // Stepping stops at the start when nothing is unlocked, rather than going round for ever.
    void StepMagicBallSetting(int step)
    {
        var count = magicBallSettings.Count;
        if (count == 0)
            return;
        var points = Game.MagicPointManager;
        var index = CurrentMagicBallIndex;
        for (var tried = 0; tried < count; tried++)
        {
            index += step;
            if (index >= count)
                index = 0;
            else if (index < 0)
                index = count - 1;
            if (points.IsBallUnlock(index))
                break;
        }
        CurrentMagicBallIndex = index;
    }
}
