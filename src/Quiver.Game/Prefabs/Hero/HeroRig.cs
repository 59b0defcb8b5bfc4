using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>
/// The hero's rig: bones at the joints (hips, neck, shoulders) with the SVG parts hung below them, so the
/// clips turn limbs about their joints. Units are world units from the feet; the figure is about 1.6 tall.
/// </summary>
public static class HeroRig
{
    public const string RigName = ObjectNames.HeroRig;
    public const string BodyPath = "Body";
    public const string LegBackPath = "Body/LegBack";
    public const string LegFrontPath = "Body/LegFront";
    public const string TorsoPath = "Body/Torso";
    public const string HeadPath = "Body/Torso/Head";
    public const string EyesClosedPath = "Body/Torso/Head/EyesClosed";
    public const string ArmBackPath = "Body/Torso/ArmBack";
    public const string SpinePath = "Body/Torso/Spine";
    public const string BowArmPath = "Body/Torso/Spine/BowArm";
    public const string BowPath = "Body/Torso/Spine/BowArm/Bow";
    public const string BowDrawnPath = "Body/Torso/Spine/BowArm/BowDrawn";

    /// <summary>Shoulder height above the feet, where the sight and the arrows start.</summary>
    public static readonly Vector2 Shoulder = new(0.06f, 0.94f);

    /// <summary>Builds the rig under <paramref name="parent"/> (its origin at the feet); gives its animator and the spine bone that turns to the aim.</summary>
    public static Animator Build(GameRuntime runtime, Transform parent, out Transform spine)
    {
        GameObject rig = runtime.CreateObject(RigName, parent);
        Animator animator = rig.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Rig;

        Transform body = Bone(runtime, rig.Transform, "Body", Vector2.Zero);
        Transform legBack = Bone(runtime, body, "LegBack", new(-0.04f, 0.52f));
        Part(runtime, legBack, HeroArt.Leg, new(0f, -0.25f), new(0.22f, 0.56f), 0);
        Transform torso = Bone(runtime, body, "Torso", new(0.02f, 0.5f));
        Part(runtime, torso, HeroArt.Torso, new(0f, 0.24f), new(0.5f, 0.56f), 3);
        Transform legFront = Bone(runtime, body, "LegFront", new(0.08f, 0.52f));
        Part(runtime, legFront, HeroArt.Leg, new(0f, -0.25f), new(0.22f, 0.56f), 2);

        Transform armBack = Bone(runtime, torso, "ArmBack", new(-0.1f, 0.44f));
        Part(runtime, armBack, HeroArt.Arm, new(0f, -0.13f), new(0.14f, 0.36f), 1);
        Transform head = Bone(runtime, torso, "Head", new(0.02f, 0.46f));
        Part(runtime, head, HeroArt.Head, new(0f, 0.28f), new(0.76f, 0.76f), 6);
        GameObject eyesClosed = Part(runtime, head, HeroArt.EyesClosed, new(0f, 0.28f), new(0.76f, 0.76f), 7).GameObject;
        eyesClosed.Name = "EyesClosed";
        eyesClosed.SetActive(false);

        spine = Bone(runtime, torso, "Spine", new(0.04f, 0.44f));
        spine.LocalRotation = Rotation.AboutZ(PlayerScript.RestingSpineDegrees);
        Transform bowArm = Bone(runtime, spine, "BowArm", Vector2.Zero);
        Part(runtime, bowArm, HeroArt.BowArm, new(0.17f, 0f), new(0.4f, 0.14f), 9);
        // Carried along the arm; drawn across the aim with the grip in the hand.
        Transform bow = Bone(runtime, bowArm, "Bow", new(0.335f, 0f));
        bow.LocalRotation = Rotation.AboutZ(90f);
        Part(runtime, bow, HeroArt.Bow, new(-0.085f, 0f), new(0.44f, 1.16f), 8);
        Transform bowDrawn = Bone(runtime, bowArm, "BowDrawn", new(0.335f, 0f));
        Part(runtime, bowDrawn, HeroArt.BowDrawn, new(-0.23f, 0f), new(1.1f, 1.16f), 5);
        bowDrawn.GameObject.SetActive(false);
        return animator;
    }

    private static Transform Bone(GameRuntime runtime, Transform parent, string name, Vector2 joint)
    {
        Transform bone = runtime.CreateObject(name, parent).Transform;
        bone.LocalPosition = new Vector3(joint, 0f);
        return bone;
    }

    private static SpriteRenderer Part(GameRuntime runtime, Transform bone, string sprite, Vector2 offset, Vector2 size, int order)
    {
        GameObject part = runtime.CreateObject("Sprite", bone);
        part.Transform.LocalPosition = new Vector3(offset, 0f);
        SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = GroundOrder.Hero + order;
        return renderer;
    }
}
