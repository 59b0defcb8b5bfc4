using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Kinematics;
using Quiver.Game.Prefabs.Enemies;

namespace Quiver.Game.Prefabs.Creatures;

/// <summary>A two-bone leg drawn with the creature bone art: the thigh turns at the hip, the shin hangs from the knee, and the solver makes the foot reach for the target.</summary>
public static class LegRig
{
    public const float BoneThickness = 0.26f;

    public static TwoBoneLeg Build(GameRuntime runtime, Transform body, string name, Vector2 hip, Transform target, float upperLength, float lowerLength, bool bendLeft, int order)
    {
        GameObject upper = CreatureParts.Part(runtime, body, name, CreatureArt.LegUpper, new Vector2(upperLength * 1.08f, BoneThickness), hip, order, pivot: new Vector2(0.04f, 0.5f));
        GameObject lower = CreatureParts.Part(runtime, upper.Transform, "Shin", CreatureArt.LegLower, new Vector2(lowerLength * 1.04f, BoneThickness * 0.85f), new Vector2(upperLength, 0f), order - 1, pivot: new Vector2(0.02f, 0.5f));
        TwoBoneLeg leg = upper.AddComponent<TwoBoneLeg>();
        leg.Upper = upper.Transform;
        leg.Lower = lower.Transform;
        leg.Target = target;
        leg.UpperLength = upperLength;
        leg.LowerLength = lowerLength;
        leg.BendLeft = bendLeft;
        return leg;
    }
}
