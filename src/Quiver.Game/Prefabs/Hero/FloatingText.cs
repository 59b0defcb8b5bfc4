using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Prefabs;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The pooled floating text ("TextDisplay"): whoever takes a copy fills its child world text; it pops
/// up, rises about a unit and fades, and its animation switches it off at the end.
/// </summary>
public static class FloatingText
{
    public const int PoolSize = 4;
    public const string TextName = "Text";
    /// <summary>The child's scale: a font size of 9.5 shows letters about three quarters of a unit high.</summary>
    public const float TextScale = 0.08f;
    /// <summary>Seconds from the pop to the end of the fade.</summary>
    public const float LifetimeSeconds = 0.9f;
    /// <summary>Starts this far above the hero's centre, units, clear of the head, and to the right of the count there.</summary>
    public const float StartHeight = 1.35f;
    public const float StartRight = 0.75f;
    public const float RiseHeight = 1.1f;

    public static GameObject Template(GameRuntime runtime)
    {
        GameObject template = runtime.CreateTemplate(PoolKeys.TextDisplay);
        template.Layer = Layers.Effects;
        template.AddComponent<TextDisplayScript>();
        GameObject child = runtime.CreateObject(TextName, template.Transform);
        child.Transform.LocalPosition = new Vector3(StartRight, StartHeight, -0.1f);
        child.Transform.LocalScale = new Vector3(TextScale);
        WorldText text = child.AddComponent<WorldText>();
        text.SortingLayer = SortingLayers.Foreground;
        text.SortingOrder = GroundOrder.Hero + 20;
        template.AddComponent<Animator>().Controller = Controller;
        return template;
    }

    /// <summary>
    /// One looping state whose end switches the copy off: a copy taken again starts the next loop, so the
    /// text plays from its pop every time. The faded end shows for at most a frame.
    /// </summary>
    private static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("floating text", c => c
        .State("rise", Clip.Named("rise").Length(LifetimeSeconds).Loop()
            .PositionY(TextName, (0f, StartHeight), (LifetimeSeconds, StartHeight + RiseHeight)).Smooth()
            .ScaleX(TextName, (0f, TextScale * 0.4f), (0.1f, TextScale * 1.35f), (0.22f, TextScale), (LifetimeSeconds, TextScale)).Smooth()
            .ScaleY(TextName, (0f, TextScale * 0.4f), (0.1f, TextScale * 1.35f), (0.22f, TextScale), (LifetimeSeconds, TextScale)).Smooth()
            .Alpha(TextName, (0f, 1f), (LifetimeSeconds * 0.6f, 1f), (LifetimeSeconds * 0.97f, 0f), (LifetimeSeconds, 0f))
            .Event(LifetimeSeconds * 0.97f, nameof(TextDisplayScript.DeactivateSelf))));
}
