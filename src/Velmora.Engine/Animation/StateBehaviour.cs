namespace Velmora.Engine.Animation;

/// <summary>Code that runs as an animator enters, stays in and leaves a state; each animator gets instances of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    /// <summary>Every frame in which the state plays, also while it blends in or out.</summary>
    public virtual void OnUpdate(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnExit(Animator animator, AnimatorStateInfo state)
    {
    }
}
