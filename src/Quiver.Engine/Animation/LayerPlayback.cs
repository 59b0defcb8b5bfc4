namespace Quiver.Engine.Animation;

/// <summary>One animator's place in one layer: the current state and, during a blend, the state it blends into.</summary>
internal sealed class LayerPlayback
{
    /// <summary>Shows the default state from the start; the first update enters it for real (see <see cref="HasStarted"/>).</summary>
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Current.Enter(layer.DefaultState, layer.DefaultStateIndex, 0f);
    }

    public AnimatorLayer Layer { get; }

    public StatePlayback Current { get; private set; } = new();

    /// <summary>The destination of the running blend; meaningful only while <see cref="IsBlending"/>.</summary>
    public StatePlayback Next { get; private set; } = new();

    public bool IsBlending { get; private set; }

    /// <summary>False until the first update or Play, so parameters set before the first frame (a cycle offset) still count for the default state.</summary>
    public bool HasStarted { get; private set; }

    private float blendElapsed;
    private float blendDuration;

    /// <summary>0 = all current state, 1 = all next state.</summary>
    public float BlendWeight => IsBlending ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 0f;

    public void Jump(int stateIndex, float normalizedTime)
    {
        HasStarted = true;
        IsBlending = false;
        Current.Enter(Layer.StateArray[stateIndex], stateIndex, normalizedTime);
    }

    public void BlendTo(int stateIndex, float normalizedTime, float seconds)
    {
        Next.Enter(Layer.StateArray[stateIndex], stateIndex, normalizedTime);
        IsBlending = true;
        blendElapsed = 0f;
        blendDuration = seconds;
    }

    /// <summary>Moves the blend on by seconds; at its end the next state becomes the current one.</summary>
    public void AdvanceBlend(float seconds)
    {
        blendElapsed += seconds;
        if (blendElapsed < blendDuration) return;
        (Current, Next) = (Next, Current);
        IsBlending = false;
    }
}
