namespace Runeline;

/// <summary>Counts its stacks on the brick's look and fires once enough have gathered, at every new stack from then on.</summary>
public sealed class StackTriggerBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>Stacks needed before <see cref="triggerOnStackNew"/> fires.</summary>
    public int stackMin;
    public BrickTriggerEffect? triggerOnStackNew;

    public override void OnNewStack(BrickEffectAttribute attribute)
    {
        base.OnNewStack(attribute);
        if (Stacks >= stackMin && triggerOnStackNew != null && IsActive)
            triggerOnStackNew.Trigger(GenerateBaseTriggerProperty(int.MaxValue));
        // A handler without a look of its own (a global one, or a template without one) shows no count.
        CurrentAttachFx?.SetCounter(Stacks);
    }

    public override void OnRemoveStack(BrickEffectAttribute attribute)
    {
        base.OnRemoveStack(attribute);
        CurrentAttachFx?.SetCounter(Stacks - 1);
    }
}
