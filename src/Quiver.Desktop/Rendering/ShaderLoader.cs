using System.Reflection;
using Raylib_cs;

namespace Quiver.Desktop.Rendering;

/// <summary>Fragment shaders built into the program, compiled over raylib's default vertex shader.</summary>
internal static class ShaderLoader
{
    /// <summary>Compiles the embedded shader; one that does not compile names itself and what the driver needs.</summary>
    public static Shader LoadFragment(string resource)
    {
        Shader shader = Compile(ReadSource(resource));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The shader '{resource}' did not compile; the GL driver needs GLSL 330.");
        return shader;
    }

    private static unsafe Shader Compile(string source)
    {
        byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(source + '\0');
        fixed (byte* fragment = utf8)
        {
            return Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
        }
    }

    private static string ReadSource(string resource)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The shader resource '{resource}' is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
