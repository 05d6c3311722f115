using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Base of every touchable control on the field, such as a rune icon on the upgrade board.</summary>
public class InteractiveUi : Component
{
    /// <summary>The hit area; a target without one is never hit.</summary>
    public UiRange? touchRange;

    /// <summary>Behaviour components, called in list order.</summary>
    public List<FunctionComponent> funcComponents = new();

    /// <summary>Skips the timing and type tests.</summary>
    public bool alwaysInteractive;

    public bool ignoreTiming;

    public InteractiveTiming requestTiming;

    public HintBlinkShaderController? hintBlinkController;

    /// <summary>Show or hide the object with each flow-state switch, by the next state's timing flag.</summary>
    public bool autoSetActiveWithGameState;

    /// <summary>A locked target ignores every touch.</summary>
    [NonSerialized]
    public bool isLock;

    /// <summary>Whether the touch now going on went down on this target.</summary>
    [NonSerialized]
    public bool isTouchTarget;

    [NonSerialized]
    InteractiveUiManager? registeredWith;

    public bool IsLock
    {
        get => isLock;
        set => isLock = value;
    }

    public virtual bool IgnoreTimingRequest
    {
        get => ignoreTiming;
        set => ignoreTiming = value;
    }

    /// <summary>x and y of the world position: the point tested for hover and drop while held.</summary>
    public Vector2 UiCenter
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A copy of the behaviour components.</summary>
    public List<FunctionComponent> FuncComponents => new(funcComponents);

    protected override void OnStart() => Register();

    protected override void OnDestroy()
    {
        registeredWith?.RemoveInteractiveUi(this);
        registeredWith = null;
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.SetMainUi(null);
    }

    /// <summary>Joins the scene's touch-target system and binds the behaviour components.</summary>
    protected virtual void Register()
    {
        registeredWith = GameManager.Instance?.InteractiveUiManager;
        registeredWith?.AddInteractiveUi(this);
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.SetMainUi(this);
    }

    public void SetTouchSize(Vector2 size) => touchRange?.SetSize(size);

    // ---- tests ------------------------------------------------------------------------------------

    public virtual bool CheckInteractive(UiCheckType type, InteractiveUi? interactiveUi, Vector2 touchPos) =>
        !isLock && (alwaysInteractive || (CheckTiming() && CheckType(type, interactiveUi))) && CheckPosition(touchPos) && CheckAdditionCondition();

    public bool CheckTiming()
    {
        if (!SceneObject.ActiveInHierarchy)
            return false;
        if (IgnoreTimingRequest)
            return true;
        return InteractiveCheckFunc.CanCurrentStateInteractive(requestTiming);
    }

    /// <summary>Whether the point lies in the hit area; a switched-off area takes no touch.</summary>
    public bool CheckPosition(Vector2 touchPos) => touchRange is { Enabled: true } && touchRange.CheckTouch(touchPos);

    public virtual bool CheckType(UiCheckType type, InteractiveUi? interactiveUi)
    {
        switch (type)
        {
            case UiCheckType.TouchDown:
                for (var i = 0; i < funcComponents.Count; i++)
                    if (funcComponents[i] != null && funcComponents[i].CanTouchDown())
                        return true;
                return false;
            case UiCheckType.UiOver:
                return interactiveUi != null && CheckUiOver(interactiveUi);
            case UiCheckType.Interactive:
                return interactiveUi != null && CheckInteractive(interactiveUi);
            default:
                return false;
        }
    }

    public virtual bool CheckAdditionCondition() => true;

    // ---- entry points the manager calls -----------------------------------------------------------

    public void OnTouchDown(bool isTarget, TouchInfo touchInfo)
    {
        if (isLock)
            return;
        OnActiveTouchDown(isTarget, touchInfo);
        isTouchTarget = isTarget;
    }

    public void OnTouchUp(bool isTarget, TouchInfo touchInfo)
    {
        if (isLock)
            return;
        OnActiveTouchUp(isTarget, touchInfo);
        // The button fires for the touch that went down here, wherever it is lifted; the record ends with
        // the touch, so a later touch that began elsewhere cannot fire it again.
        var fire = isTouchTarget;
        isTouchTarget = false;
        if (fire)
            OnButtonTouch();
    }

    public void OnTouchDrag(Vector2 delta, Vector2 totalDelta)
    {
        if (!isLock)
            OnActiveTouchDrag(delta, totalDelta);
    }

    public void OnTouchRelease()
    {
        if (!isLock)
            OnActiveTouchRelease();
    }

    /// <summary>Forgets which target the last touch went down on; the manager calls it on every target when a touch ends.</summary>
    internal void ClearTouchTarget() => isTouchTarget = false;

    // ---- overridable behaviour --------------------------------------------------------------------

    public virtual void OnActiveTouchDown(bool isTarget, TouchInfo touchInfo)
    {
        for (var i = 0; i < funcComponents.Count; i++)
        {
            var c = funcComponents[i];
            if (c == null)
                continue;
            c.OnTouchDown(isTarget);
            c.OnTouchRange(CheckPosition(touchInfo.touchPosition));
        }
    }

    public virtual void OnActiveTouchUp(bool isTarget, TouchInfo touchInfo)
    {
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.OnTouchUp(isTarget);
    }

    public virtual void OnButtonTouch()
    {
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.OnButtonTouch();
    }

    public virtual void OnActiveTouchDrag(Vector2 delta, Vector2 totalDelta)
    {
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.OnTouchDrag(delta, totalDelta);
    }

    public virtual void OnActiveTouchRelease()
    {
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.OnTouchRelease();
    }

    /// <summary>Whether this target would take <paramref name="sourceUi"/> as a hover target.</summary>
    public virtual bool CheckUiOver(InteractiveUi sourceUi) => false;

    /// <summary>Whether this target takes the drop of <paramref name="sourceUi"/>.</summary>
    public virtual bool CheckInteractive(InteractiveUi sourceUi) => false;

    public virtual void OnUiHold(InteractiveUi targetUi, bool isOver) { }

    public virtual void OnUiRelease(InteractiveUi targetUi) { }

    /// <summary>The drop of <paramref name="sourceUi"/> on this target.</summary>
    public virtual void Interactive(InteractiveUi sourceUi) { }

    public virtual void InteractiveFail(InteractiveUi targetUi)
    {
        for (var i = 0; i < funcComponents.Count; i++)
            funcComponents[i]?.InteractiveFail(targetUi);
    }

    public virtual void SetHintState(HintState hintState) => hintBlinkController?.SetHintState(hintState);

    /// <summary>The flow is about to enter <paramref name="nextState"/>.</summary>
    public virtual void OnGameStateChange(GameFlowState nextState)
    {
        if (autoSetActiveWithGameState)
            SceneObject.SetActive(InteractiveCheckFunc.CanStateInteractive(requestTiming, nextState));
    }
}
