/*
 * Checks what RenderWorld puts in its Items and Masks lists and when it reports that an object has
 * left the view. Each test places renderers on a RenderStage, runs frames so that the lists,
 * bounds and visibility flags are brought up to date, and then reads them. Listing and visibility
 * are separate results: a renderer may be listed because it is near the view while its IsVisible
 * is false. The InvisibleCounter component stands in the scene to count OnBecameInvisible calls.
 * The last test drives Rendering.Update directly to measure its allocations.
 */
using System.Numerics;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;

namespace Quiver.Engine.Tests.Rendering;

public class RenderWorldTests
{
    // With the camera at z = -10 and a 60-degree view, the play plane shows x within about ±10.3.
    private const float OutsideX = 20f;

    [Fact]
    public void Items_are_ordered_by_layer_then_order_then_farther_first_then_creation()
    {
        var stage = new RenderStage();
        SpriteRenderer Sprite(string name, int layer, int order, float z)
        {
            var sprite = stage.Add<SpriteRenderer>(name, new Vector3(0f, 0f, z));
            sprite.SortingLayer = layer;
            sprite.SortingOrder = order;
            return sprite;
        }

        // Sprites are created in an order unlike the expected one, so creation order alone cannot
        // pass. The exception is the twins, which tie on layer, order and depth and must keep it.
        Sprite("front", SortingLayers.Foreground, 0, 0f);
        Sprite("order5", SortingLayers.Default, 5, 0f);
        Sprite("twin1", SortingLayers.Default, 0, 0f);
        Sprite("deeper", SortingLayers.Default, 0, 3f);
        Sprite("twin2", SortingLayers.Default, 0, 0f);
        Sprite("background", SortingLayers.Background, 10, 50f);
        stage.Frames();

        string[] order = stage.Rendering.Items.ToArray().Select(item => item.Renderer.Name).ToArray();
        // The background sprite comes first despite its order of 10, because the layer is compared
        // before the order. Within the default layer order 0 precedes 5, and "deeper" at z = 3
        // precedes the twins at z = 0.
        Assert.Equal(["background", "deeper", "twin1", "twin2", "order5", "front"], order);
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("transparent", false)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    [InlineData("no size", false)]
    [InlineData("scaled to nothing", false)]
    [InlineData("beside the view", false)]
    [InlineData("beside the view but deep", true)]
    [InlineData("behind the camera", false)]
    public void Only_live_sprites_with_something_to_show_near_the_view_are_listed(string setup, bool listed)
    {
        var stage = new RenderStage();
        var sprite = stage.Add<SpriteRenderer>("sprite", Vector3.Zero);
        switch (setup)
        {
            case "transparent": sprite.Color = Color.White.WithAlpha(0f); break;
            case "disabled": sprite.Enabled = false; break;
            case "inactive": sprite.GameObject.SetActive(false); break;
            case "no size": sprite.Size = new Vector2(0f, 1f); break;
            case "scaled to nothing": sprite.Transform.LocalScale = Vector3.Zero; break;
            case "beside the view": sprite.Transform.Position = new Vector3(OutsideX, 0f, 0f); break;
            // At z = 30 the camera is 40 units away instead of 10, so the visible half-width grows
            // fourfold from about 10.3 to about 41, and x = 20 falls inside.
            case "beside the view but deep": sprite.Transform.Position = new Vector3(OutsideX, 0f, 30f); break;
            // One unit behind the camera on its axis: x and y are centred, so only depth can rule
            // the sprite out.
            case "behind the camera": sprite.Transform.Position = new Vector3(0f, 0f, RenderStage.CameraZ - 1f); break;
        }

        stage.Frames();

        Assert.Equal(listed, stage.IsListed(sprite));
    }

    [Fact]
    public void A_sprite_just_outside_the_view_is_drawn_within_the_margin_but_is_not_visible()
    {
        var stage = new RenderStage();
        WorldRect view = stage.Camera.ViewBoundsAt(0f);
        // The centre sits one unit past the right edge of the view at the sprite's own depth,
        // close enough for the listing margin but outside the view itself.
        var sprite = stage.Add<SpriteRenderer>("edge", new Vector3(view.Max.X + 1f, 0f, 0f));

        stage.Frames();

        Assert.True(stage.IsListed(sprite));
        Assert.False(sprite.IsVisible);
    }

    [Fact]
    public void Leaving_the_view_calls_OnBecameInvisible_once_per_departure()
    {
        var stage = new RenderStage();
        var sprite = stage.Add<SpriteRenderer>("walker", Vector3.Zero);
        var counter = sprite.GameObject.AddComponent<InvisibleCounter>();
        void MoveTo(float x)
        {
            sprite.Transform.Position = new Vector3(x, 0f, 0f);
            // A departure is noticed by comparing frames, so each move needs a frame of its own.
            stage.Frames();
        }

        MoveTo(0f);
        Assert.True(sprite.IsVisible);
        MoveTo(OutsideX);
        Assert.Equal(1, counter.Count);
        // The sprite is already outside, so moving farther away or waiting there is no new
        // departure.
        MoveTo(OutsideX * 2f);
        stage.Frames(10);
        Assert.Equal(1, counter.Count);
        // Coming back raises no call, but it makes the next departure count again, here through
        // the opposite edge.
        MoveTo(0f);
        Assert.Equal(1, counter.Count);
        MoveTo(-OutsideX);
        Assert.Equal(2, counter.Count);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("camera gone")]
    public void Stopping_to_be_visible_without_leaving_the_view_calls_nothing(string how)
    {
        var stage = new RenderStage();
        var sprite = stage.Add<SpriteRenderer>("sprite", Vector3.Zero);
        var counter = sprite.GameObject.AddComponent<InvisibleCounter>();
        stage.Frames();

        switch (how)
        {
            case "disabled": sprite.Enabled = false; break;
            case "deactivated": sprite.GameObject.SetActive(false); break;
            // Without an enabled camera there is no view to be in, so the sprite stops being
            // visible although it never moved.
            case "camera gone": stage.Camera.Enabled = false; break;
        }
        // A second frame would expose a callback that is merely delayed.
        stage.Frames(2);

        Assert.False(sprite.IsVisible);
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void An_object_leaves_the_view_once_when_its_last_visible_renderer_does()
    {
        var stage = new RenderStage();
        var sprite = stage.Add<SpriteRenderer>("pair", Vector3.Zero);
        var text = sprite.GameObject.AddComponent<WorldText>();
        text.Text = "wide label";
        text.Alignment = WorldTextAlignment.Left;
        var counter = sprite.GameObject.AddComponent<InvisibleCounter>();
        stage.Frames();

        // The label reaches right of the position, so a bit beyond the left edge only the sprite has left.
        WorldRect view = stage.Camera.ViewBoundsAt(0f);
        // Two units past the left edge hides the sprite, while the left-aligned label still
        // stretches back into the view. The object as a whole has not left, so no call is due.
        sprite.Transform.Position = new Vector3(view.Min.X - 2f, 0f, 0f);
        stage.Frames();
        Assert.False(sprite.IsVisible);
        Assert.True(text.IsVisible);
        Assert.Equal(0, counter.Count);

        // Now the label is outside too. It was the last visible renderer, so the object gets one
        // call, not one for each renderer.
        sprite.Transform.Position = new Vector3(OutsideX * 2f, 0f, 0f);
        stage.Frames();
        Assert.Equal(1, counter.Count);

        sprite.Transform.Position = Vector3.Zero;
        stage.Frames();
        // This time both renderers leave in the same frame, which must still add only one call,
        // from 1 to 2.
        sprite.Transform.Position = new Vector3(OutsideX * 2f, 0f, 0f);
        stage.Frames();
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_others_still_run()
    {
        var stage = new RenderStage();
        var failing = stage.Add<SpriteRenderer>("failing", Vector3.Zero).GameObject.AddComponent<InvisibleCounter>();
        failing.Throws = true;
        var healthy = stage.Add<SpriteRenderer>("healthy", Vector3.Zero).GameObject.AddComponent<InvisibleCounter>();
        stage.Frames();

        // Both objects leave in the same frame, so the exception from one callback is raised
        // during the update that also owes the other its call.
        failing.Transform.Position = new Vector3(OutsideX, 0f, 0f);
        healthy.Transform.Position = new Vector3(OutsideX, 0f, 0f);
        stage.Frames();

        Assert.Equal(1, healthy.Count);
        Assert.Equal(1, stage.Runtime.ExceptionCount);
        // The report names the callback, the component type and the object, which lets a user find
        // the failing script.
        Assert.Contains(stage.Test.Capture.Lines, line => line.Contains("OnBecameInvisible of InvisibleCounter on 'failing'"));
    }

    [Fact]
    public void Masked_sprites_carry_the_masks_whose_sorting_range_holds_them()
    {
        var stage = new RenderStage();
        var everything = stage.Add<SpriteMask>("everything", Vector3.Zero);
        var frontOnly = stage.Add<SpriteMask>("front only", new Vector3(1f, 0f, 0f));
        // Limits this mask to a span of sorting layers; the other mask sets no range and applies
        // to sprites on any layer used here.
        frontOnly.UseSortingRange = true;
        frontOnly.BackSortingLayer = SortingLayers.Default;
        frontOnly.FrontSortingLayer = SortingLayers.Foreground;
        var inside = stage.Add<SpriteRenderer>("inside", Vector3.Zero);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var front = stage.Add<SpriteRenderer>("front", Vector3.Zero);
        front.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        front.SortingLayer = SortingLayers.Foreground;
        var unmasked = stage.Add<SpriteRenderer>("unmasked", Vector3.Zero);
        stage.Frames();

        // The position in Masks gives the bit in MaskSet: "everything" is bit 0 and "front only"
        // is bit 1.
        Assert.Equal([everything, frontOnly], stage.Rendering.Masks.ToArray().Select(mask => mask.Renderer));
        RenderItem Item(SpriteRenderer sprite) => stage.Rendering.Items.ToArray().Single(item => item.Renderer == sprite);
        // The sprite keeps its initial layer, which the range of "front only" does not hold, so
        // only bit 0 is set.
        Assert.Equal(0b01u, Item(inside).MaskSet);
        // Foreground lies within the range, so both bits are set. The set records which masks
        // apply, whether the sprite shows inside or outside them.
        Assert.Equal(0b11u, Item(front).MaskSet);
        // A sprite without a mask interaction carries no bits, although a mask covers its layer.
        Assert.Equal(0u, Item(unmasked).MaskSet);
        Assert.DoesNotContain(stage.Rendering.Items.ToArray(), item => item.Kind == RenderKind.Mask);

        everything.Enabled = false;
        stage.Frames();
        // With "everything" off, no mask is left for this sprite. Being visible only inside a
        // mask, it has nothing to show and drops out of the list.
        Assert.False(stage.IsListed(inside));
    }

    /// <summary>
    /// The last two columns give the left and right edges relative to the position, in text widths.
    /// Centred text thus runs from half a width left to half a width right.
    /// </summary>
    [Theory]
    [InlineData(WorldTextAlignment.Left, 0f, 1f)]
    [InlineData(WorldTextAlignment.Center, -0.5f, 0.5f)]
    [InlineData(WorldTextAlignment.Right, -1f, 0f)]
    public void World_text_bounds_follow_the_alignment(WorldTextAlignment alignment, float leftWidths, float rightWidths)
    {
        var stage = new RenderStage();
        var text = stage.Add<WorldText>("label", new Vector3(2f, 1f, 0f));
        // The second line is the longer one with five characters, so it alone sets the width.
        text.Text = "-5\nHi!!!";
        text.FontSize = 1f;
        text.Alignment = alignment;

        stage.Frames();

        float width = 5 * WorldText.AverageAdvance;
        Assert.Equal(2f + leftWidths * width, text.Bounds.Min.X, 1e-4f);
        Assert.Equal(2f + rightWidths * width, text.Bounds.Max.X, 1e-4f);
        // Two lines at font size 1 are 2 units high and centred on y = 1, hence 0 to 2 for each
        // alignment.
        Assert.Equal(0f, text.Bounds.Min.Y, 1e-4f);
        Assert.Equal(2f, text.Bounds.Max.Y, 1e-4f);
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_authored_data_and_fresh_state()
    {
        var stage = new RenderStage();
        var template = stage.Runtime.CreateTemplate("effect");
        var system = template.AddComponent<ParticleSystem>();
        // With no steady emission, bursts are the only source of particles, which makes the count
        // below exact.
        system.EmissionRate = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 3));
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);

        var copy = stage.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The copy is edited through its own list and points; were these shared, the template's
        // asserts below would see the changes.
        copy.GetComponent<ParticleSystem>()!.Bursts.Add(new ParticleBurst(0.5f, 1));
        copy.GetComponent<LineRenderer>()!.SetPosition(1, Vector3.UnitY);
        stage.Frames();

        Assert.Single(system.Bursts);
        Assert.Equal(Vector3.UnitX, line.GetPosition(1));
        // Only the burst at time 0 has fired after one frame; the one added at 0.5 seconds is
        // still to come.
        Assert.Equal(3, copy.GetComponent<ParticleSystem>()!.ParticleCount);
        // The template itself is neither simulated nor drawn, so it holds no particles and its
        // line is not listed.
        Assert.Equal(0, system.ParticleCount);
        Assert.True(stage.IsListed(copy.GetComponent<LineRenderer>()!));
        Assert.False(stage.IsListed(line));
    }

    [Fact]
    public void A_busy_scene_allocates_nothing_per_frame()
    {
        var stage = new RenderStage();
        var sprites = new List<SpriteRenderer>();
        // Spreads the sprites over a grid of 30 columns and 10 rows with seven depths, five
        // sorting orders and differing angles, so culling, sorting and bounds all have real work.
        for (int i = 0; i < 300; i++)
        {
            var sprite = stage.Add<SpriteRenderer>($"sprite{i}", new Vector3(i % 30 - 15f, i / 30 - 5f, i % 7));
            sprite.SortingOrder = i % 5;
            sprite.Transform.Rotation = Rotation.AboutZ(i);
            sprites.Add(sprite);
        }
        var systems = new List<ParticleSystem>();
        for (int i = 0; i < 50; i++)
        {
            var system = stage.Add<ParticleSystem>($"particles{i}", new Vector3(i % 10 - 5f, i / 10 - 2f, 0f));
            system.EmissionRate = 60f;
            system.Bursts.Add(new ParticleBurst(0f, 10));
            system.StartSize = new FloatRange(0.1f, 0.4f);
            system.StartLifetime = new FloatRange(0.5f, 1.5f);
            system.Gravity = ParticleSystem.StandardGravity;
            system.Shape = i % 2 == 0 ? ParticleShape.Circle : ParticleShape.Cone;
            system.ShapeRadius = 0.5f;
            systems.Add(system);
        }
        var trail = stage.Add<TrailRenderer>("trail", Vector3.Zero);
        trail.GameObject.AddComponent<InvisibleCounter>();
        var line = stage.Add<LineRenderer>("line", Vector3.Zero);
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2f, 0f, 0f)]);
        stage.Add<WorldText>("text", Vector3.Zero).Text = "-5";

        void Step(int frame)
        {
            // The trail moves from x = 0 to 29.7 in 100 steps and then jumps back, so its head
            // repeatedly crosses the view's edge near 10.3.
            trail.Transform.Position = new Vector3(frame % 100 * 0.3f, 0f, 0f);
            sprites[frame % sprites.Count].Transform.Position += new Vector3(0.01f, 0f, 0f);
            // Calls the render update alone, so allocations elsewhere in the frame loop do not
            // enter the measurement.
            stage.Rendering.Update();
        }

        stage.Frames();
        // These 240 updates let buffers reach their working size and methods get compiled, so
        // one-time allocations fall before the count starts.
        for (int frame = 0; frame < 240; frame++) Step(frame);
        // This counter covers only the calling thread, so work moved to another thread would go
        // unmeasured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 240; frame < 360; frame++) Step(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: each system must still hold live particles, and the
        // list must be longer than the 300 sprites could make it.
        Assert.All(systems, system => Assert.True(system.ParticleCount > 0));
        Assert.True(stage.Rendering.Items.Length > 300);
    }
}
