using Quiver.Engine.Core;
using Quiver.Engine.Rendering.PostProcessing;

namespace Quiver.Engine.Rendering;

/// <summary>
/// The render model of one runtime: the cameras, renderers and post-processing volumes that take part.
/// Once a frame, after the animators, <see cref="Update"/> simulates particles and trails, decides what
/// the main camera sees, tells behaviours whose object left the view, and rebuilds, for the host, the
/// ordered list of what to draw (<see cref="Items"/>), the masks (<see cref="Masks"/>) and the screen
/// effects (<see cref="PostProcessing"/>). Nothing is allocated per frame once the buffers have grown.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Renderers are listed while their bounds come within this fraction of the view's size of the view.</summary>
    public const float CullMarginFraction = 0.1f;

    /// <summary>Most masks in one frame (bits of <see cref="RenderItem.MaskSet"/>); further masks are ignored.</summary>
    public const int MaximumMasks = 32;

    private const int InitialCapacity = 256;

    private readonly GameRuntime runtime;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<PostProcessVolume> volumes = new();
    private readonly List<Renderer> leftView = new();
    private RenderItem[] items = new RenderItem[InitialCapacity];
    private readonly RenderItem[] masks = new RenderItem[MaximumMasks];
    private int itemCount;
    private int maskCount;
    private int nextCreationIndex;
    private int updateNumber;

    internal RenderWorld(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The live camera tagged "MainCamera", else the first camera that took part; null without one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (Camera camera in cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
                first ??= camera;
            }
            return first;
        }
    }

    /// <summary>What to draw this frame, in drawing order (back to front). Empty without a main camera. Masks are not in it.</summary>
    public ReadOnlySpan<RenderItem> Items => items.AsSpan(0, itemCount);

    /// <summary>The sprite masks near the view this frame, indexed by the bits of <see cref="RenderItem.MaskSet"/>.</summary>
    public ReadOnlySpan<RenderItem> Masks => masks.AsSpan(0, maskCount);

    /// <summary>The screen effects of the live volumes this frame; <see cref="PostProcessSettings.None"/> without any.</summary>
    public PostProcessSettings PostProcessing { get; private set; } = PostProcessSettings.None;

    internal void SetLive(Camera camera, bool live) => SetMember(cameras, camera, live);

    internal void SetLive(PostProcessVolume volume, bool live) => SetMember(volumes, volume, live);

    internal void SetLive(Renderer renderer, bool live)
    {
        if (live && renderer.CreationIndex < 0) renderer.CreationIndex = nextCreationIndex++;
        SetMember(renderers, renderer, live);
    }

    internal void Update()
    {
        updateNumber++;
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].Prepare(updateNumber);

        Camera? camera = MainCamera;
        UpdateVisibility(camera);
        NotifyLeftView();
        if (camera is null)
        {
            maskCount = 0;
            itemCount = 0;
        }
        else
        {
            // Taken after the callbacks, which may have moved the camera.
            var view = new CameraView(camera);
            CollectMasks(view);
            CollectItems(view);
        }
        PostProcessing = BlendVolumes();
    }

    /// <summary>
    /// Only leaving the view counts: a renderer that stops taking part, or loses its camera, becomes
    /// invisible without a callback.
    /// </summary>
    private void UpdateVisibility(Camera? camera)
    {
        if (camera is null)
        {
            foreach (Renderer renderer in renderers) renderer.IsVisible = false;
            return;
        }
        var view = new CameraView(camera);
        foreach (Renderer renderer in renderers)
        {
            bool sees = view.Sees(renderer.BoundsMin, renderer.BoundsMax, 0f);
            if (renderer.IsVisible && !sees) leftView.Add(renderer);
            renderer.IsVisible = sees;
        }
    }

    /// <summary>
    /// An object leaves the view when the last of its visible renderers does: its live behaviours that
    /// override OnBecameInvisible get it once, however many of its renderers left together.
    /// </summary>
    private void NotifyLeftView()
    {
        for (int i = 0; i < leftView.Count; i++)
        {
            Renderer renderer = leftView[i];
            if (renderer.IsDestroyed || !renderer.IsAttached) continue;
            GameObject owner = renderer.GameObject;
            if (owner.IsDestroyed || HasVisibleRenderer(owner) || AlreadyNotified(owner, i)) continue;
            IReadOnlyList<Component> components = owner.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Behaviour { IsLive: true } behaviour && behaviour.Callbacks.OnBecameInvisible)
                    runtime.Invoke(behaviour, static b => b.OnBecameInvisible(), nameof(Behaviour.OnBecameInvisible));
            }
        }
        leftView.Clear();
    }

    private bool AlreadyNotified(GameObject owner, int before)
    {
        for (int i = 0; i < before; i++)
            if (leftView[i].IsAttached && ReferenceEquals(leftView[i].GameObject, owner)) return true;
        return false;
    }

    private static bool HasVisibleRenderer(GameObject owner)
    {
        IReadOnlyList<Component> components = owner.Components;
        for (int c = 0; c < components.Count; c++)
            if (components[c] is Renderer { IsVisible: true }) return true;
        return false;
    }

    private void CollectMasks(in CameraView view)
    {
        maskCount = 0;
        foreach (Renderer renderer in renderers)
        {
            if (maskCount == MaximumMasks) return;
            if (renderer is SpriteMask && IsDrawable(renderer, view)) masks[maskCount++] = new RenderItem(renderer, 0u);
        }
    }

    private void CollectItems(in CameraView view)
    {
        itemCount = 0;
        foreach (Renderer renderer in renderers)
        {
            if (renderer is SpriteMask || !IsDrawable(renderer, view)) continue;
            uint maskSet = 0u;
            if (renderer is SpriteRenderer { MaskInteraction: not SpriteMaskInteraction.None } sprite)
            {
                maskSet = MasksAffecting(sprite);
                if (maskSet == 0u && sprite.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask) continue;
            }
            if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
            items[itemCount++] = new RenderItem(renderer, maskSet);
        }
        items.AsSpan(0, itemCount).Sort(RenderItemOrder.Comparison);
    }

    /// <summary>A renderer made live by a visibility callback this frame is refreshed here before it is judged.</summary>
    private bool IsDrawable(Renderer renderer, in CameraView view)
    {
        if (!renderer.IsLive) return false;
        renderer.Prepare(updateNumber);
        return renderer.HasContent && view.Sees(renderer.BoundsMin, renderer.BoundsMax, CullMarginFraction);
    }

    private uint MasksAffecting(SpriteRenderer sprite)
    {
        uint set = 0u;
        for (int i = 0; i < maskCount; i++)
            if (((SpriteMask)masks[i].Renderer).Affects(sprite.SortingLayer, sprite.SortingOrder)) set |= 1u << i;
        return set;
    }

    private PostProcessSettings BlendVolumes()
    {
        SortByPriority();
        PostProcessSettings settings = PostProcessSettings.None;
        foreach (PostProcessVolume volume in volumes)
            if (volume.Profile is { } profile) settings = profile.BlendInto(settings, volume.Weight);
        return settings;
    }

    /// <summary>Insertion sort: stable, in place, and the few volumes are nearly always in order already.</summary>
    private void SortByPriority()
    {
        for (int i = 1; i < volumes.Count; i++)
        {
            PostProcessVolume volume = volumes[i];
            int j = i - 1;
            for (; j >= 0 && volumes[j].Priority > volume.Priority; j--) volumes[j + 1] = volumes[j];
            volumes[j + 1] = volume;
        }
    }

    private static void SetMember<T>(List<T> members, T member, bool live) where T : class
    {
        if (!live) members.Remove(member);
        else if (!members.Contains(member)) members.Add(member);
    }
}
