namespace Quiver.Engine.Tests.Preferences;

/// <summary>Runs <see cref="PreferenceFileProcessTests"/> by itself, after the tests that run side by side.</summary>
[CollectionDefinition(PreferenceFileProcessTests.Name, DisableParallelization = true)]
public sealed class PreferenceProcessCollection;
