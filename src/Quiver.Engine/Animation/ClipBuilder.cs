using Quiver.Engine.Rendering;

namespace Quiver.Engine.Animation;

/// <summary>
/// Fluent authoring of one clip. Keys are (seconds, value) pairs; curves are linear unless the call is
/// followed by <see cref="Smooth"/> or <see cref="Stepped"/>. Without <see cref="Length"/> the clip
/// ends at its last key or event. Converts to the finished <see cref="AnimationClip"/> where one is expected.
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly List<(CurveTarget Target, CurveInterpolation Interpolation, Keyframe[] Keys)> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;
    private bool isLooping;
    private int lastCallFirstCurve;
    private AnimationClip? built;

    internal ClipBuilder(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        this.name = name;
    }

    public ClipBuilder Length(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Clip '{name}': length must be 0 seconds or more.");
        Editable().length = seconds;
        return this;
    }

    public ClipBuilder Loop()
    {
        Editable().isLooping = true;
        return this;
    }

    public ClipBuilder PositionX(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.PositionX, keys);

    public ClipBuilder PositionY(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.PositionY, keys);

    public ClipBuilder PositionZ(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.PositionZ, keys);

    /// <summary>Local rotation about z; values in degrees.</summary>
    public ClipBuilder RotationZ(string path, params (float Time, float Degrees)[] keys) => Add(path, AnimatedProperty.RotationZ, keys);

    public ClipBuilder ScaleX(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.ScaleX, keys);

    public ClipBuilder ScaleY(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.ScaleY, keys);

    public ClipBuilder ScaleZ(string path, params (float Time, float Value)[] keys) => Add(path, AnimatedProperty.ScaleZ, keys);

    /// <summary>All four channels of the first component at the path with a Color property (sprite renderer, world text, UI image or text).</summary>
    public ClipBuilder Color(string path, params (float Time, Color Value)[] keys) => Color(path, null, keys);

    /// <summary>All four channels of the Color property of the component of the named type at the path.</summary>
    public ClipBuilder Color(string path, string? component, params (float Time, Color Value)[] keys)
    {
        StartCall();
        AddCurve(new CurveTarget(path, AnimatedProperty.ColorR, component), keys.Select(k => (k.Time, k.Value.R)));
        AddCurve(new CurveTarget(path, AnimatedProperty.ColorG, component), keys.Select(k => (k.Time, k.Value.G)));
        AddCurve(new CurveTarget(path, AnimatedProperty.ColorB, component), keys.Select(k => (k.Time, k.Value.B)));
        AddCurve(new CurveTarget(path, AnimatedProperty.ColorA, component), keys.Select(k => (k.Time, k.Value.A)));
        return this;
    }

    /// <summary>The alpha of the first component at the path with a Color property.</summary>
    public ClipBuilder Alpha(string path, params (float Time, float Value)[] keys) => Alpha(path, null, keys);

    public ClipBuilder Alpha(string path, string? component, params (float Time, float Value)[] keys) =>
        Add(new CurveTarget(path, AnimatedProperty.ColorA, component), keys);

    /// <summary>The object's active flag, in steps.</summary>
    public ClipBuilder Active(string path, params (float Time, bool Value)[] keys) =>
        Add(new CurveTarget(path, AnimatedProperty.Active), keys);

    /// <summary>A float field or property of the component of the named type at the path.</summary>
    public ClipBuilder Field(string path, string component, string member, params (float Time, float Value)[] keys) =>
        Add(new CurveTarget(path, AnimatedProperty.FloatMember, component, member), keys);

    /// <summary>A bool field or property of the component of the named type at the path, in steps.</summary>
    public ClipBuilder Field(string path, string component, string member, params (float Time, bool Value)[] keys) =>
        Add(new CurveTarget(path, AnimatedProperty.BoolMember, component, member), keys);

    /// <summary>The curves of the previous call move smoothly through their keys.</summary>
    public ClipBuilder Smooth() => Interpolate(CurveInterpolation.Smooth);

    /// <summary>The curves of the previous call hold each key's value until the next key.</summary>
    public ClipBuilder Stepped() => Interpolate(CurveInterpolation.Constant);

    /// <summary>Calls the named operation without an argument at the time (seconds).</summary>
    public ClipBuilder Event(float time, string function) => AddEvent(time, function, null);

    public ClipBuilder Event(float time, string function, string argument) => AddEvent(time, function, argument);

    public ClipBuilder Event(float time, string function, float argument) => AddEvent(time, function, argument);

    public ClipBuilder Event(float time, string function, int argument) => AddEvent(time, function, argument);

    /// <summary>The finished clip; later calls on this builder are refused, so every user shares one clip.</summary>
    public AnimationClip Build()
    {
        if (built is not null) return built;
        float end = length ?? MathF.Max(curves.Count == 0 ? 0f : curves.Max(c => c.Keys[^1].Time), events.Count == 0 ? 0f : events.Max(e => e.Time));
        foreach ((CurveTarget target, _, Keyframe[] keys) in curves)
            if (keys[^1].Time > end) throw new InvalidOperationException($"Clip '{name}': the curve for {target} has a key at {keys[^1].Time} s, past the clip's length of {end} s.");
        foreach (AnimationEvent animationEvent in events)
            if (animationEvent.Time > end) throw new InvalidOperationException($"Clip '{name}': event '{animationEvent.Function}' at {animationEvent.Time} s is past the clip's length of {end} s.");

        AnimationCurve[] finished = curves.Select(c => new AnimationCurve(c.Target, c.Interpolation, c.Keys)).ToArray();
        AnimationEvent[] sorted = events.OrderBy(e => e.Time).ToArray();
        built = new AnimationClip(name, end, isLooping, finished, sorted);
        return built;
    }

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    private ClipBuilder Add(string path, AnimatedProperty property, (float Time, float Value)[] keys) =>
        Add(new CurveTarget(path, property), keys);

    private ClipBuilder Add(CurveTarget target, (float Time, float Value)[] keys)
    {
        StartCall();
        AddCurve(target, keys);
        return this;
    }

    private ClipBuilder Add(CurveTarget target, (float Time, bool Value)[] keys)
    {
        StartCall();
        AddCurve(target, keys.Select(k => (k.Time, k.Value ? 1f : 0f)));
        return this;
    }

    private void StartCall() => lastCallFirstCurve = Editable().curves.Count;

    private void AddCurve(CurveTarget target, IEnumerable<(float Time, float Value)> keys)
    {
        ArgumentNullException.ThrowIfNull(target.Path);
        Keyframe[] keyframes = keys.Select(k => new Keyframe(k.Time, k.Value)).OrderBy(k => k.Time).ToArray();
        if (keyframes.Length == 0) throw new ArgumentException($"Clip '{name}': the curve for {target} needs at least one key.", nameof(keys));
        if (keyframes[0].Time < 0f) throw new ArgumentOutOfRangeException(nameof(keys), keyframes[0].Time, $"Clip '{name}': the curve for {target} has a key before 0 s.");
        curves.Add((target, target.IsDiscrete ? CurveInterpolation.Constant : CurveInterpolation.Linear, keyframes));
    }

    private ClipBuilder Interpolate(CurveInterpolation interpolation)
    {
        Editable();
        if (lastCallFirstCurve >= curves.Count) throw new InvalidOperationException($"Clip '{name}': {interpolation} applies to the curves of the previous call; add a curve first.");
        for (int i = lastCallFirstCurve; i < curves.Count; i++)
        {
            if (curves[i].Target.IsDiscrete) throw new InvalidOperationException($"Clip '{name}': the curve for {curves[i].Target} switches a flag and always uses steps.");
            curves[i] = curves[i] with { Interpolation = interpolation };
        }
        return this;
    }

    private ClipBuilder AddEvent(float time, string function, object? argument)
    {
        if (string.IsNullOrWhiteSpace(function)) throw new ArgumentException($"Clip '{name}': an event needs the name of the operation it calls.", nameof(function));
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{name}': event '{function}' must be at 0 seconds or later.");
        Editable().events.Add(new AnimationEvent(time, function, argument));
        return this;
    }

    private ClipBuilder Editable() =>
        built is null ? this : throw new InvalidOperationException($"Clip '{name}' is already built and shared; author it completely before using it.");
}
