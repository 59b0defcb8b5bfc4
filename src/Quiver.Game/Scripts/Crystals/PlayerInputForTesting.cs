using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Physics;
using RenderCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>
/// Breaks crystals by hand in a crystal test scene: clicking shards of one crystal picks them, Return
/// breaks the picked ones in a single call and regroups the crystal. It looks through its own camera,
/// or the main camera when its object has none.
/// </summary>
public sealed class PlayerInputForTesting : Behaviour
{
    /// <summary>Units around the point under the pointer that count as hitting a shard.</summary>
    public const float PickRadius = 0.01f;

    public List<Shard> shardsToDestroy = new();
    public Transform? shardParent;
    public float timeScale = 1f;

    [NonSerialized] private readonly List<Collider> picked = new();

    protected override void Start() => Time.TimeScale = timeScale;

    protected override void Update()
    {
        if (Runtime.Input.PointerDown) Pick(Runtime.Input.PointerPosition);
        if (!Runtime.Input.GetKeyDown(Key.Enter) || shardParent == null) return;
        shardParent.GameObject.GetComponent<Crystal>()?.DestroyShards(shardsToDestroy.ToArray(), true);
        shardsToDestroy.Clear();
        shardParent = null;
    }

    private void Pick(Vector2 pointer)
    {
        if ((GetComponent<RenderCamera>() ?? Runtime.Rendering.MainCamera) is not { } camera) return;
        Vector3 onPlane = camera.ScreenToWorldOnPlane(pointer);
        picked.Clear();
        Runtime.Physics.OverlapCircleAll(new Vector2(onPlane.X, onPlane.Y), PickRadius, LayerMask.Everything, picked);
        foreach (Collider hit in picked)
        {
            if (hit.GetComponent<Shard>() is not { } shard) continue;
            Transform? parent = hit.Transform.Parent;
            if (shardParent != null && !ReferenceEquals(shardParent, parent)) return;
            if (!shardsToDestroy.Contains(shard)) shardsToDestroy.Add(shard);
            shardParent = parent;
            return;
        }
    }
}
