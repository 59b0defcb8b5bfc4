/*
 * Wraps one fragment shader used while drawing the game view. The constructor loads it and looks
 * up its uniforms, SetValues uploads a frame's numbers, and whatever is drawn between Begin and
 * End goes through it. Uniforms keep their values until set again, so SetValues has to run before
 * the drawing that relies on them. The instance owns the shader until Dispose, and raylib's window
 * must be open throughout.
 */
using Raylib_cs;

namespace Quiver.Desktop.Rendering;

/// <summary>The post-processing shader over the game view: saturation, vignette and chromatic aberration.</summary>
public sealed class PostProcessPass : IDisposable
{
    private const string ShaderResource = "Quiver.Desktop.Shaders.PostProcess.frag";

    private readonly Shader shader;
    private readonly int saturationLocation;
    private readonly int vignetteLocation;
    private readonly int smoothnessLocation;
    private readonly int aberrationLocation;
    private readonly int vignetteColorLocation;

    public PostProcessPass()
    {
        shader = ShaderLoader.LoadFragment(ShaderResource);
        // The names must match the uniforms in the shader source; raylib gives -1 for a name it
        // can't find.
        saturationLocation = Raylib.GetShaderLocation(shader, "saturation");
        vignetteLocation = Raylib.GetShaderLocation(shader, "vignette");
        smoothnessLocation = Raylib.GetShaderLocation(shader, "vignetteSmoothness");
        aberrationLocation = Raylib.GetShaderLocation(shader, "aberration");
        vignetteColorLocation = Raylib.GetShaderLocation(shader, "vignetteColor");
    }

    /// <summary>Sets the values for the next <see cref="Begin"/>.</summary>
    public void SetValues(PostProcessValues values)
    {
        Raylib.SetShaderValue(shader, saturationLocation, values.Saturation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, vignetteLocation, values.Vignette, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, smoothnessLocation, values.VignetteSmoothness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, aberrationLocation, values.ChromaticAberration, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, vignetteColorLocation, values.VignetteColor, ShaderUniformDataType.Vec3);
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    /// <summary>
    /// Draws what is still batched with this shader, then restores raylib's default one.
    /// </summary>
    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
