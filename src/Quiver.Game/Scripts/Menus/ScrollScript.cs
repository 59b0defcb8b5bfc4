using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Game.Scripts.Menus;

/// <summary>A scroll that breaks its glass seal as it opens: its opening animation calls for the shards.</summary>
public sealed class ScrollScript : Behaviour
{
    /// <summary>Units in front of the menu camera where the shards of an on-screen scroll burst.</summary>
    public const float ShardDepth = 4f;

    public GameObject? shardObject;

    /// <summary>
    /// Copies the shards at the scroll, unturned, under its parent. A scroll on the screen's canvas has
    /// its shards burst in the world just in front of the camera, behind the scroll's seal.
    /// </summary>
    public void InstansiateShardsForUi()
    {
        if (shardObject == null) return;
        if (GetComponent<UIRect>() is { } rect && Runtime.Scene.FindObjectOfType<Engine.Rendering.Camera>() is { } camera)
        {
            Vector2 centre = rect.ScreenRect.Center;
            Runtime.Instantiate(shardObject, camera.ScreenToWorldPoint(new Vector3(centre, ShardDepth)), Quaternion.Identity);
            return;
        }
        Runtime.Instantiate(shardObject, Transform.Position, Quaternion.Identity, Transform.Parent);
    }
}
