using Engine;
using Runeline.Tools;

namespace Runeline;

// The route of a run: where it goes after a boss, what the portal offers, and how a saved route comes back.
public sealed partial class EnemyManager
{
    /// <summary>Chooses where the run goes after a boss and opens the portal on it.</summary>
    public void NextEnvi()
    {
        var game = Game;
        if (game != null && game.TutorialManager.duraingTutorial)
        {
            var tutorial = game.TutorialManager.TutorialEnvi;
            RandomSelectEnvi(tutorial, tutorial);
        }
        else if (IsTravelComplete && CanFinal)
            StartSelectFinal();
        else
        {
            var accessible = AccessibleEnvis();
            var priority = new List<EnvironmentSO>();
            var canChoose = game != null && game.MagicPointManager.GetAttribute(GameAttribute.SelectEnvi) > 0f;
            if (canChoose && accessible.Count > 1)
                StartSelectEnvi(priority, accessible);
            else
                RandomSelectEnvi(priority, accessible);
        }
        game?.SendEvent(GameFlowEvent.StartSelectEnvi);
    }

    /// <summary>The environments open at the present moon phase and world level that this run has not passed.</summary>
    public List<EnvironmentSO> AccessibleEnvis()
    {
        var accessible = new List<EnvironmentSO>(environments.Count);
        var level = CurrentGameWorldLevel;
        for (var i = 0; i < environments.Count; i++)
            if (environments[i] != null && environments[i].RequestCheck(currentMoonPhase, level))
                accessible.Add(environments[i]);
        for (var i = 0; i < passedEnvis.Count; i++)
            accessible.Remove(passedEnvis[i]);
        return accessible;
    }

    /// <summary>One seeded draw sends the run to a single destination; an empty list sends it nowhere.</summary>
    public void RandomSelectEnvi(List<EnvironmentSO> priorityList, List<EnvironmentSO> accessibleList)
    {
        var from = priorityList.Count > 0 ? priorityList : accessibleList;
        var destination = from.RandomItem(enemyRandom.NextValue);
        if (destination == null)
        {
            Log.Error("the route has no destination open at this moon phase");
            return;
        }
        EnviSelectController?.GotoSingleEnvi(destination);
    }

    /// <summary>Offers two destinations drawn without repeat, from the priority list first.</summary>
    public void StartSelectEnvi(List<EnvironmentSO> priorityList, List<EnvironmentSO> accessibleList)
    {
        var offer = new List<EnvironmentSO>(DEFAULT_ENVIRONMENT_OPTIONS);
        while (offer.Count < DEFAULT_ENVIRONMENT_OPTIONS)
        {
            var from = priorityList.Count > 0 ? priorityList : accessibleList;
            if (from.Count == 0)
                break;
            var index = (int)((uint)enemyRandom.NextValue % (uint)from.Count);
            offer.Add(from[index]);
            from.RemoveAt(index);
        }
        var controller = EnviSelectController;
        if (controller == null)
            return;
        controller.ShowSelect(offer);
        controller.SetQuestion(Game!.GeneralResourceManager.SelectEnviQuestionKey);
    }

    /// <summary>Offers the end of the run first and the final environment second; draws nothing.</summary>
    public void StartSelectFinal()
    {
        var offer = new List<EnvironmentSO>(2);
        if (endEnvi != null)
            offer.Add(endEnvi);
        if (finalEnvi != null)
            offer.Add(finalEnvi);
        var controller = EnviSelectController;
        if (controller == null)
            return;
        controller.ShowSelect(offer);
        controller.SetQuestion(Game!.GeneralResourceManager.EndGameEnviQuestionKey);
    }

    /// <summary>
    /// The player went through the portal: a travel environment raises the moon and is entered; an end
    /// environment completes the game where the run stands. Choosing the plain end in the final choice
    /// records no completed game and unlocks no world level.
    /// </summary>
    public void ConfirmSelectEnvi()
    {
        var chosen = EnviSelectController?.CurrentSelectEnvi;
        if (chosen == null)
            return;
        if (chosen.enviType != EnviType.System)
        {
            IncMoonPhase();
            SwitchToEnvi(chosen);
        }
        else if (chosen.isEndEnvi)
        {
            isGameComplete = true;
            Game?.GeneralUiManager.ChangeBackgroundToEnvi(chosen, currentMoonPhase, true, true);
        }
    }

    /// <summary>Sends a finished run to its end: the final environment's own, or the plain one.</summary>
    public void GoEndEnvi()
    {
        var end = CurrentEnvi == finalEnvi && finalEnvi != null ? finalEndEnvi : endEnvi;
        if (end != null)
            EnviSelectController?.GotoSingleEnvi(end);
    }

    /// <summary>Enters an environment without moving the moon and rolls its enemies.</summary>
    public void SwitchToEnvi(EnvironmentSO toEnvi)
    {
        CurrentEnvi = toEnvi;
        GernerateEnemyPredestine();
        Game?.GeneralUiManager.ChangeBackgroundToEnvi(toEnvi, currentMoonPhase, false, true);
    }

    /// <summary>Back home under a new moon, with home's enemies rolled.</summary>
    public void BackToHomeEnvi()
    {
        currentMoonPhase = 0;
        CurrentEnvi = startEnvi;
        GernerateEnemyPredestine();
        if (currentEnvi != null)
            Game?.GeneralUiManager.ChangeBackgroundToEnvi(currentEnvi, 0, false, false);
    }

    /// <summary>Reaching the final environment's own end counts towards its achievements.</summary>
    public void OnEnviChanged(EnvironmentSO envi)
    {
        if (envi != finalEndEnvi || Game is not { } game)
            return;
        game.AchievementManager.UpdateAchievementValue("ach_simulation_name", 1f);
        if (game.MagicPointManager.RevivePenaltyTimes == 0)
        {
            game.AchievementManager.UpdateAchievementValue("ach_origin_name", 1f);
            game.AchievementManager.UpdateAchievementValue("ach_hide_name", CurrentGameWorldLevel);
        }
    }

    public void SetMoonPhase(int moon) => currentMoonPhase = moon;

    public void IncMoonPhase() => currentMoonPhase++;

    /// <summary>Home again, with the passed list and the run's count emptied; home's own entry is not kept.</summary>
    public void ManagerReset()
    {
        if (CurrentEnvi != startEnvi)
            BackToHomeEnvi();
        totalEnemyCounter = 0;
        passedEnvis.Clear();
    }

    /// <summary>
    /// Rebuilds the passed list of a saved route. False, with the list left empty, when a saved type names no
    /// environment: such a route cannot be resumed and the run goes back to the menu.
    /// </summary>
    public bool SetPassedEnvis(List<EnviType> savedTypes)
    {
        passedEnvis.Clear();
        for (var i = 0; i < savedTypes.Count; i++)
        {
            var envi = GetEnviByType(savedTypes[i]);
            if (envi == null)
            {
                Log.Error($"the saved route names environment type {(int)savedTypes[i]}, which no environment has");
                passedEnvis.Clear();
                return false;
            }
            passedEnvis.Add(envi);
        }
        return true;
    }

    /// <summary>
    /// Puts a resumed run back where it was saved: the last passed environment, rolled again from the
    /// generator state of its first roll, loading from the first enemy not yet beaten.
    /// </summary>
    public void ResumeTempSave()
    {
        if (passedEnvis.Count == 0)
            return;
        currentEnvi = passedEnvis[^1];
        GernerateEnemyPredestine();
    }

    public EnvironmentSO? GetEnviByType(EnviType type)
    {
        for (var i = 0; i < allEnvis.Count; i++)
            if (allEnvis[i] != null && allEnvis[i].enviType == type)
                return allEnvis[i];
        return null;
    }
}
