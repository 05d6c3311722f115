using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The touch-target system: every touchable control of the field registers here; each touch sample picks
/// at most one target by nearest depth, carries one held target through a drag and drops it on the target
/// under it. Any number of lock sources switch the whole system off.
/// </summary>
public sealed class InteractiveUiManager : ManagerBase
{
    readonly List<InteractiveUi> interactiveUis = new();

    [NonSerialized]
    InteractiveUi? holdUi;

    readonly List<object> lockSourceList = new();

    public IReadOnlyList<InteractiveUi> InteractiveUis => interactiveUis;

    /// <summary>The held target; a destroyed one counts as none.</summary>
    public InteractiveUi? HoldingUi => holdUi.Exists() ? holdUi : null;

    /// <summary>The current lock entries; the same source may stand several times.</summary>
    public IReadOnlyList<object> LockSources => lockSourceList;

    public bool IsLock => lockSourceList.Count > 0;

    public void LockInteractive(object lockSource) => lockSourceList.Add(lockSource);

    public void UnlockInteractive(object lockSource) => lockSourceList.Remove(lockSource);

    public void AddInteractiveUi(InteractiveUi addedUi) => interactiveUis.Add(addedUi);

    public void RemoveInteractiveUi(InteractiveUi removedUi) => interactiveUis.Remove(removedUi);

    public void HoldUi(InteractiveUi holdUi) => this.holdUi = holdUi;

    /// <summary>The nearest target that passes the test at the point; among equal depths the first registered.</summary>
    public InteractiveUi? GetFirstInteractive(Vector2 currentTouchPosition, UiCheckType checkType, InteractiveUi? checkInteractive)
    {
        InteractiveUi? choice = null;
        var bestDepth = float.PositiveInfinity;
        for (var i = 0; i < interactiveUis.Count; i++)
        {
            var ui = interactiveUis[i];
            if (!ui.Exists() || !ui.CheckInteractive(checkType, checkInteractive, currentTouchPosition))
                continue;
            var z = ui.Transform.Position.Z;
            if (z < bestDepth)
            {
                bestDepth = z;
                choice = ui;
            }
        }
        return choice;
    }

    /// <summary>One sample of the first touch, once per rendered frame.</summary>
    public void OnTouch(TouchInfo touchInfo)
    {
        if (IsLock)
        {
            // A touch that ends while locked is still over, so no later touch may fire its target.
            if (!touchInfo.isTouch && touchInfo.IsTouchUp)
                ClearTouchTargets();
            return;
        }
        if (touchInfo.isTouch)
        {
            if (touchInfo.IsTouchDown && touchInfo.isTouchInteractive)
            {
                // What was pressed, where the touch went down, even if it has moved on within the frame.
                var chosen = GetFirstInteractive(touchInfo.startTouchPosition, UiCheckType.TouchDown, null);
                for (var i = 0; i < interactiveUis.Count; i++)
                    interactiveUis[i].OnTouchDown(interactiveUis[i] == chosen, touchInfo);
            }
            var held = HoldingUi;
            if (held != null)
            {
                held.OnTouchDrag(touchInfo.touchPosition - touchInfo.lastTouchPosition, touchInfo.touchPosition - touchInfo.startTouchPosition);
                var over = GetFirstInteractive(held.UiCenter, UiCheckType.UiOver, held);
                for (var i = 0; i < interactiveUis.Count; i++)
                    interactiveUis[i].OnUiHold(held, interactiveUis[i] == over);
            }
            return;
        }
        if (!touchInfo.IsTouchUp)
            return;
        var holding = HoldingUi;
        if (holding != null)
        {
            var drop = GetFirstInteractive(holding.UiCenter, UiCheckType.Interactive, holding);
            if (drop != null)
                drop.Interactive(holding);
            else
                holding.OnTouchRelease();
            for (var i = 0; i < interactiveUis.Count; i++)
                interactiveUis[i].OnUiRelease(holding);
            holdUi = null;
        }
        else
        {
            holdUi = null;
            var chosen = GetFirstInteractive(touchInfo.lastTouchPosition, UiCheckType.TouchDown, null);
            for (var i = 0; i < interactiveUis.Count; i++)
                interactiveUis[i].OnTouchUp(interactiveUis[i] == chosen, touchInfo);
        }
        // The touch is over: no target may fire for a later touch that went down somewhere else.
        ClearTouchTargets();
    }

    void ClearTouchTargets()
    {
        for (var i = 0; i < interactiveUis.Count; i++)
            interactiveUis[i].ClearTouchTarget();
    }

    /// <summary>Called first in every state switch, before the old state exits.</summary>
    public void OnGameStateChanged(GameFlowState nextState)
    {
        for (var i = 0; i < interactiveUis.Count; i++)
            interactiveUis[i].OnGameStateChange(nextState);
    }

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (
            recivedEvent != GameFlowEvent.PauseMenuOn
            && recivedEvent != GameFlowEvent.PauseMenuOff
            && recivedEvent != GameFlowEvent.PauseOrResume
            && recivedEvent != GameFlowEvent.EscButton
        )
            return;
        var held = HoldingUi;
        if (held == null)
            return;
        held.OnTouchRelease();
        holdUi = null;
        for (var i = 0; i < interactiveUis.Count; i++)
            interactiveUis[i].OnUiRelease(held);
    }
}
