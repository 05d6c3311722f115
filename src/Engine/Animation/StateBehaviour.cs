namespace Engine;

/// <summary>
/// Behaviour attached to an animator state in content: told when the state is entered, on each frame
/// it plays, and when it is left. Each animator gets its own copy. Deactivation resets the animator
/// without telling the state it is left.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}
