using System.Globalization;

namespace Quiver.Engine.Rendering;

/// <summary>
/// The named sorting layers, drawn from the lowest value to the highest. A renderer's layer is any int;
/// the names are spaced so that levels can slot layers in between.
/// </summary>
public static class SortingLayers
{
    public const int Background = -100;
    public const int Default = 0;
    public const int Foreground = 100;
    public const int UI = 200;

    private static readonly (string Name, int Value)[] Named =
    [
        (nameof(Background), Background),
        (nameof(Default), Default),
        (nameof(Foreground), Foreground),
        (nameof(UI), UI),
    ];

    /// <summary>The value of a named layer.</summary>
    /// <exception cref="ArgumentException">No layer has that name.</exception>
    public static int FromName(string name)
    {
        foreach ((string layerName, int value) in Named)
            if (string.Equals(layerName, name, StringComparison.Ordinal)) return value;
        throw new ArgumentException($"No sorting layer is named '{name}'; the layers are {string.Join(", ", Named.Select(static l => l.Name))}.", nameof(name));
    }

    /// <summary>The name of a layer value, or the number itself for a layer without a name.</summary>
    public static string NameOf(int value)
    {
        foreach ((string name, int layerValue) in Named)
            if (layerValue == value) return name;
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
