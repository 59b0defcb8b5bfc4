using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Prefabs;

/// <summary>Parts a template or a level gives its objects, one call each: <c>level.Object("Crate", 0, 4).WithSprite(...).WithBox(...).WithBody()</c>. Sizes in units.</summary>
public static class ObjectParts
{
    public static GameObject WithSprite(this GameObject target, string sprite, Vector2 size, int sortingLayer = SortingLayers.Default, int order = 0)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingLayer = sortingLayer;
        renderer.SortingOrder = order;
        return target;
    }

    /// <summary>A picture on a child of <paramref name="parent"/> at <paramref name="local"/> (z is depth, behind the play plane positive).</summary>
    public static GameObject DrawnChild(this GameObject parent, string name, string sprite, Vector2 size, Vector3 local, int order)
    {
        GameObject child = parent.Runtime.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = local;
        return child.WithSprite(sprite, size, order: order);
    }

    /// <summary>A box collider; with <paramref name="trigger"/> an area that reports what enters it and pushes nothing.</summary>
    public static GameObject WithBox(this GameObject target, Vector2 size, Vector2 offset = default, bool trigger = false, PhysicsMaterial? material = null)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        if (material is not null) box.Material = material;
        return target;
    }

    public static GameObject WithCircle(this GameObject target, float radius, bool trigger = false)
    {
        var circle = target.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return target;
    }

    /// <summary>A dynamic body: falls, is pushed, and carries the colliders on its object and below.</summary>
    public static GameObject WithBody(this GameObject target, float massKilograms = Body.DefaultMass)
    {
        target.AddComponent<Body>().Mass = massKilograms;
        return target;
    }
}
