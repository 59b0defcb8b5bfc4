using Quiver.Engine.Core;

namespace Quiver.Engine.Rendering.PostProcessing;

/// <summary>
/// Applies a profile's effects to the whole view while it takes part. Several live volumes blend in
/// ascending <see cref="Priority"/>: each moves the settings towards its profile's values by its
/// <see cref="Weight"/>; effects its profile lacks leave the settings as they are.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    private float weight = 1f;

    /// <summary>A shared asset: copies of this volume use the same profile.</summary>
    public PostProcessProfile? Profile { get; set; }

    /// <summary>0 (no effect) to 1 (full effect); values outside are clamped.</summary>
    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volumes of higher priority blend later, over those of lower priority.</summary>
    public float Priority { get; set; }

    private protected override void OnLiveChanged(bool live) => Runtime.Rendering.SetLive(this, live);
}
