using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>
/// A trigger outline of the story: the placement's <c>data-</c> fields choose what the hero's entry does,
/// e.g. a level's end (<c>data-isEndOfForestLevel="true" data-disconectCameraFromPlayer="true"</c>) saves
/// progress, fades out and loads the next zone; <c>data-CutSceneValue</c> plays a trigger cutscene.
/// </summary>
public sealed class CutSceneTriggerTemplate : TriggerAreaTemplate<CutSceneTriggerScript>;
