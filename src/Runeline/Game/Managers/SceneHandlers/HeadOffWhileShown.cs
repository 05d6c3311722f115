using Engine;

namespace Runeline;

/// <summary>
/// A window opened over a screen by its own button rather than by the flow (the school and ball box over a
/// battle): while it is shown, its handler takes Escape and Back before every screen and the flow, so Esc
/// closes the window instead of acting on the screen beneath.
/// </summary>
public sealed class HeadOffWhileShown : Component
{
    public SceneHandler? sceneHandler;

    protected override void OnEnable()
    {
        if (sceneHandler != null)
            GameManager.Instance?.SceneManager?.WindowOpened(sceneHandler);
    }

    protected override void OnDisable()
    {
        if (sceneHandler != null)
            GameManager.Instance?.SceneManager?.WindowClosed(sceneHandler);
    }
}
