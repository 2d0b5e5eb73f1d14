/*
 * Builds a shader program from two embedded sources, each with common.glsl put in front, and sets
 * its uniforms by name. GL gives a uniform to whichever program is enabled, so call Use before
 * Set; it returns the program so that the two chain. Locations are looked up once for each name
 * and then kept.
 */
using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>A vertex and a fragment shader from the Shaders folder. It lives as long as the GL context.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile)
    {
        _shader = Raylib.LoadShaderFromMemory(Source(vertexFile), Source(fragmentFile));
        // On a failed compile raylib hands back its default shader, which would draw on without a
        // word, so that id counts as failure too.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shaders {vertexFile} and {fragmentFile} do not compile.");
        // The sampler's slot stays with the program, so setting it once, while the program is
        // enabled, is enough.
        Use();
        var slot = ShadowMap.TextureSlot;
        Rlgl.SetUniform(Location("shadowMap"), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(_shader.Id);
        return this;
    }

    /// <summary>Shaders multiply with the vector on the left, as System.Numerics does.</summary>
    public void Set(string name, Matrix4x4 value) => Rlgl.SetUniformMatrix(Location(name), value);

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Location(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }

    private static string Source(string file) => Read("common.glsl") + Read(file);

    private static string Read(string file)
    {
        // A name that is not embedded gives a null stream, on which StreamReader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
