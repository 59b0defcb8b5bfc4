namespace Quiver.Engine.Hosting;

/// <summary>The outcome of a headless run: the report, its JSON, and the runtime as the last frame left it.</summary>
public sealed record HeadlessRun(RunReport Report, string Json, GameRuntime Runtime);
