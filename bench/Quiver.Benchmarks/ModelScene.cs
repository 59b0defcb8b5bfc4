/*
 * Fills a scene with animated sprites, particle emitters and a canvas of widgets, so that a frame
 * has work to do in each of those models. Build creates every object through the runtime it is
 * given and keeps no reference to them. The animators share one static controller, which plays a
 * single looping clip.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.UI;

namespace Quiver.Benchmarks;

/// <summary>The animation, render and interface models under load: what a busy level adds to the frame.</summary>
internal static class ModelScene
{
    private const int Animators = 200;
    private const int ParticleSystems = 50;
    private const int Sprites = 300;
    private const int Widgets = 20;
    private const float Spacing = 0.5f; // metres between objects

    /// <summary>
    /// The first and last keys of both tracks match, so the loop restarts without a jump.
    /// </summary>
    private static readonly AnimationClip Bob = Clip.Named("bob").Length(1f).Loop()
        .PositionY("", (0f, 0f), (0.5f, 0.3f), (1f, 0f))
        .Alpha("", (0f, 1f), (0.5f, 0.5f), (1f, 1f))
        .Build();

    /// <summary>
    /// Must stay below Bob: static initialisers run in textual order, and this one reads it.
    /// </summary>
    private static readonly AnimatorController Bobbing = Controller.Build("bobbing", c => c.Bool("moving").State("bob", Bob));

    public static void Build(GameRuntime runtime)
    {
        GameObject camera = runtime.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(10f, 5f, -18f);
        camera.AddComponent<Camera>();

        for (int i = 0; i < Sprites; i++)
        {
            GameObject sprite = runtime.CreateObject($"Sprite {i}");
            // Integer division picks the row before scaling: sprite 85 is column 5, row 2, at
            // (2.5, 1).
            sprite.Transform.Position = new Vector3(i % 40 * Spacing, i / 40 * Spacing, 0f);
            sprite.AddComponent<SpriteRenderer>().Size = new Vector2(0.4f, 0.4f);
            // Animators ride on the first sprites, so raising their count above Sprites adds none.
            if (i < Animators) sprite.AddComponent<Animator>().Controller = Bobbing;
        }

        for (int i = 0; i < ParticleSystems; i++)
        {
            GameObject emitter = runtime.CreateObject($"Emitter {i}");
            emitter.Transform.Position = new Vector3(i * Spacing * 2f, 2f, 0f);
            ParticleSystem particles = emitter.AddComponent<ParticleSystem>();
            particles.EmissionRate = 30f;
            particles.Gravity = ParticleSystem.StandardGravity;
        }

        GameObject hud = runtime.CreateObject("HUD");
        hud.AddComponent<Canvas>();
        for (int i = 0; i < Widgets; i++)
        {
            GameObject widget = runtime.CreateObject($"Widget {i}", hud.Transform);
            UIRect rect = widget.AddComponent<UIRect>();
            rect.AnchoredPosition = new Vector2(i * 60f - 600f, 400f);
            rect.SizeDelta = new Vector2(50f, 50f);
            widget.AddComponent<Image>();
            if (i % 2 == 0) widget.AddComponent<Label>().Text = "42";
            // Buttons land on widgets 0, 5, 10 and 15; 0 and 10 also carry a label.
            if (i % 5 == 0) widget.AddComponent<Button>();
        }
    }
}
