namespace Quiver.Engine.Animation;

/// <summary>
/// Where controllers are authored:
/// <code>
/// Controller.Build("hero", c => c
///     .Bool("isGrounded").Trigger("jump")
///     .State("idle", idleClip)
///     .State("jumpUp", jumpClip).To("idle").When.True("isGrounded").ExitTime(1f).Duration(0.1f)
///     .Any().To("jumpUp").When.Trigger("jump").Duration(0.05f));
/// </code>
/// </summary>
public static class Controller
{
    public static AnimatorController Build(string name, Action<ControllerBuilder> define)
    {
        var builder = new ControllerBuilder(name);
        define(builder);
        return builder.Build();
    }
}
