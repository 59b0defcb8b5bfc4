namespace Quiver.Engine.Animation;

/// <summary>The conditions a transition can test; each call adds one and returns to the controller being authored.</summary>
public sealed class ConditionBuilder
{
    private readonly ControllerBuilder owner;

    internal ConditionBuilder(ControllerBuilder owner) => this.owner = owner;

    /// <summary>The trigger is set; firing the transition resets it.</summary>
    public ControllerBuilder Trigger(string parameter) => owner.AddCondition(parameter, ConditionMode.If, 0f);

    public ControllerBuilder True(string parameter) => owner.AddCondition(parameter, ConditionMode.If, 0f);

    public ControllerBuilder False(string parameter) => owner.AddCondition(parameter, ConditionMode.IfNot, 0f);

    public ControllerBuilder Greater(string parameter, float threshold) => owner.AddCondition(parameter, ConditionMode.Greater, threshold);

    public ControllerBuilder Less(string parameter, float threshold) => owner.AddCondition(parameter, ConditionMode.Less, threshold);

    public ControllerBuilder Equal(string parameter, int value) => owner.AddCondition(parameter, ConditionMode.Equal, value);

    public ControllerBuilder NotEqual(string parameter, int value) => owner.AddCondition(parameter, ConditionMode.NotEqual, value);
}
