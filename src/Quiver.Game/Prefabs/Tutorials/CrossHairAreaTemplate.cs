using Quiver.Game.Scripts.Tutorials;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>A trigger outline that shows its <c>data-crossHair</c> (a <c>CrossHair</c> placed in the file) when the hero runs in, kept on its <c>data-target</c>.</summary>
public sealed class CrossHairAreaTemplate : TriggerAreaTemplate<CrossHairScript>;
