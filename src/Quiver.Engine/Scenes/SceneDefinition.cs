namespace Quiver.Engine.Scenes;

/// <summary>One scene of the build list: its index, its name and the code that builds its objects.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<GameRuntime> Build);
