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
    /// <summary>Builds the controller now; a mistake in it (a clip key past its end, a state it does not have…) is reported with the controller's name.</summary>
    public static AnimatorController Build(string name, Action<ControllerBuilder> define)
    {
        var builder = new ControllerBuilder(name);
        try
        {
            define(builder);
            return builder.Build();
        }
        catch (Exception mistake) when (mistake is ArgumentException or InvalidOperationException && !mistake.Message.Contains($"Controller '{name}'", StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"Animator controller '{name}': {mistake.Message}", mistake);
        }
    }

    /// <summary>
    /// A controller built on first use, for one kept in a static: a mistake in it then fails each use
    /// with the controller's name, and never the type that holds it (with every other controller there).
    /// </summary>
    public static Lazy<AnimatorController> Lazy(string name, Action<ControllerBuilder> define) => new(() => Build(name, define));
}
