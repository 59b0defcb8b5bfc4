namespace Quiver.Engine.Audio;

/// <summary>
/// A tree of groups under "Master", with named float parameters exposed to game code. A volume
/// parameter is in decibels and sets its group's volume; a pitch parameter is a plain factor and sets
/// its group's pitch (so a group of effects can follow slow motion).
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerParameter> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An audio mixer needs a name.", nameof(name));
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, parent: null);
        groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group by default).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"A group of mixer '{Name}' needs a name.", nameof(name));
        if (FindGroup(name) is not null) throw new ArgumentException($"Mixer '{Name}' already has a group named '{name}'.", nameof(name));
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"Group '{parent}' belongs to another mixer than '{Name}'.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (AudioMixerGroup group in groups)
            if (string.Equals(group.Name, name, StringComparison.Ordinal)) return group;
        return null;
    }

    /// <summary>Exposes the group's volume as a parameter in decibels.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group) => Expose(parameter, new AudioMixerParameter(group, IsPitch: false));

    /// <summary>Exposes the group's pitch as a parameter holding a plain factor.</summary>
    public void ExposePitch(string parameter, AudioMixerGroup group) => Expose(parameter, new AudioMixerParameter(group, IsPitch: true));

    /// <summary>Sets an exposed parameter (decibels for volumes, a factor for pitches); false when no parameter has the name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.TryGetValue(name, out AudioMixerParameter parameter)) return false;
        if (parameter.IsPitch) parameter.Group.Pitch = value;
        else parameter.Group.VolumeDecibels = value;
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        bool found = parameters.TryGetValue(name, out AudioMixerParameter parameter);
        value = !found ? 0f : parameter.IsPitch ? parameter.Group.Pitch : parameter.Group.VolumeDecibels;
        return found;
    }

    private void Expose(string name, AudioMixerParameter parameter)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"A parameter of mixer '{Name}' needs a name.", nameof(name));
        if (parameter.Group.Mixer != this) throw new ArgumentException($"Group '{parameter.Group}' belongs to another mixer than '{Name}'.", nameof(parameter));
        if (!parameters.TryAdd(name, parameter)) throw new ArgumentException($"Mixer '{Name}' already exposes a parameter named '{name}'.", nameof(name));
    }

    public override string ToString() => Name;
}
