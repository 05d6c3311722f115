using Engine;

namespace Runeline;

/// <summary>
/// One screen group of the main scene (the menu, the battle field, the settlement and the rest): knows how
/// to show and hide its group and what the back and escape keys do while it is shown.
/// </summary>
public class SceneHandler : Component, IEscapeWindow
{
    /// <summary>Called each time the group is shown, before it enters.</summary>
    public EventList onEnterScene = new();

    public EventList onBack = new();

    /// <summary>While shown through the scene manager, the group takes the back and escape keys.</summary>
    public bool headOffEsc;

    public EventList onEsc = new();

    public bool HeadOffEsc => headOffEsc;

    public void SetSceneActive(bool active)
    {
        if (active)
        {
            onEnterScene.Invoke();
            EnterScene();
        }
        else
            ExitScene();
    }

    public virtual void EnterScene() => SceneObject.SetActive(true);

    /// <summary>Hides the group; every group hears this on every switch, so hiding a hidden group must do nothing.</summary>
    public virtual void ExitScene() => SceneObject.SetActive(false);

    public void ReciveBack() => onBack.Invoke();

    public void ReciveEsc() => onEsc.Invoke();
}
