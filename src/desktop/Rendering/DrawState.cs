namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Of what a draw is drawn with, all that a software renderer builds a shader for: the program, whether it draws onto the screen
/// or into a picture, its blending and depth test, and the shape of each texture that the program samples. The driver builds one
/// the first time a program draws with a new mix of them, which takes long enough to hold up a frame. A clear, which a driver may
/// draw as a quad when only part of its target is cleared, counts as a draw of no program.
/// </summary>
internal readonly record struct DrawState(
    int Program, bool OnScreen, bool Scissored, Blending? Blend, bool DepthTest, bool DepthWrite,
    TextureShape Texture0, TextureShape Texture1)
{
    /// <summary>What GL has set for a draw now.</summary>
    public static DrawState OfDraw()
    {
        var program = GlState.Integer(GlState.CurrentProgram);
        var depthTest = GlState.IsEnabled(GlState.DepthTest);
        Span<TextureShape> textures = stackalloc TextureShape[2];
        foreach (var unit in GlState.SampledUnits(program))
        {
            if (unit >= textures.Length)
                throw new InvalidOperationException($"A program samples texture unit {unit}, of which a draw state keeps no shape.");
            textures[unit] = TextureShape.At(unit);
        }
        var blend = GlState.IsEnabled(GlState.Blend) ? Blending.Current() : (Blending?)null;
        var depthWrite = depthTest && GlState.Boolean(GlState.DepthWriteMask);
        return new DrawState(program, IsOnScreen(), Scissored: false, blend, depthTest, depthWrite, textures[0], textures[1]);
    }

    /// <summary>What GL has set for a clear now.</summary>
    public static DrawState OfClear() => new() { OnScreen = IsOnScreen(), Scissored = GlState.IsEnabled(GlState.ScissorTest) };

    private static bool IsOnScreen() => GlState.Integer(GlState.DrawFramebuffer) == 0;
}

/// <summary>How a draw's colours are blended with the target's, by GL's names of factors and equations.</summary>
internal readonly record struct Blending(
    int Source, int Destination, int SourceAlpha, int DestinationAlpha, int Equation, int EquationAlpha)
{
    public static Blending Current() => new(
        GlState.Integer(GlState.BlendSource), GlState.Integer(GlState.BlendDestination),
        GlState.Integer(GlState.BlendSourceAlpha), GlState.Integer(GlState.BlendDestinationAlpha),
        GlState.Integer(GlState.BlendEquation), GlState.Integer(GlState.BlendEquationAlpha));
}

/// <summary>
/// Of a texture, what a software renderer builds its sampling for: whether each side is a power of two, whether it has mipmaps,
/// and how it is filtered and wrapped, by GL's names. Unbound, it is the default.
/// </summary>
internal readonly record struct TextureShape(
    bool PowerOfTwoWide, bool PowerOfTwoHigh, bool HasMipmaps, int MinFilter, int MagFilter, int WrapS, int WrapT)
{
    public static TextureShape At(int unit)
    {
        var active = GlState.Integer(GlState.ActiveTexture);
        GlState.SelectTextureUnit(GlState.Texture0 + unit);
        var shape = GlState.Integer(GlState.TextureBinding) == 0 ? default : Bound();
        GlState.SelectTextureUnit(active);
        return shape;
    }

    private static TextureShape Bound()
    {
        var (width, height) = (GlState.TextureLevel(0, GlState.TextureWidth), GlState.TextureLevel(0, GlState.TextureHeight));
        var hasMipmaps = GlState.TextureLevel(1, GlState.TextureWidth) > 0;
        return new TextureShape(BitOperations.IsPow2(width), BitOperations.IsPow2(height), hasMipmaps,
            GlState.TextureParameter(GlState.TextureMinFilter), GlState.TextureParameter(GlState.TextureMagFilter),
            GlState.TextureParameter(GlState.TextureWrapS), GlState.TextureParameter(GlState.TextureWrapT));
    }
}

/// <summary>GL's own answers about its state, which the window's library does not offer. Slow: for tests.</summary>
internal static unsafe class GlState
{
    public const int CurrentProgram = 0x8B8D;
    public const int DrawFramebuffer = 0x8CA6;
    public const int ScissorTest = 0x0C11;
    public const int Blend = 0x0BE2;
    public const int BlendSource = 0x80C9;
    public const int BlendDestination = 0x80C8;
    public const int BlendSourceAlpha = 0x80CB;
    public const int BlendDestinationAlpha = 0x80CA;
    public const int BlendEquation = 0x8009;
    public const int BlendEquationAlpha = 0x883D;
    public const int DepthTest = 0x0B71;
    public const int DepthWriteMask = 0x0B72;
    public const int ActiveTexture = 0x84E0;
    public const int Texture0 = 0x84C0;
    public const int TextureBinding = 0x8069;
    public const int TextureWidth = 0x1000;
    public const int TextureHeight = 0x1001;
    public const int TextureMinFilter = 0x2801;
    public const int TextureMagFilter = 0x2800;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;

    private const int Texture2D = 0x0DE1;
    private const int ActiveUniforms = 0x8B86;
    private const int Sampler2D = 0x8B5E;
    private const int LongestName = 64;

    private static readonly nint GetIntegerv = Gl.FunctionPointer("glGetIntegerv");
    private static readonly nint GetBooleanv = Gl.FunctionPointer("glGetBooleanv");
    private static readonly nint IsEnabledPointer = Gl.FunctionPointer("glIsEnabled");
    private static readonly nint GetProgramiv = Gl.FunctionPointer("glGetProgramiv");
    private static readonly nint GetActiveUniform = Gl.FunctionPointer("glGetActiveUniform");
    private static readonly nint GetUniformLocation = Gl.FunctionPointer("glGetUniformLocation");
    private static readonly nint GetUniformiv = Gl.FunctionPointer("glGetUniformiv");
    private static readonly nint ActiveTexturePointer = Gl.FunctionPointer("glActiveTexture");
    private static readonly nint GetTexLevelParameteriv = Gl.FunctionPointer("glGetTexLevelParameteriv");
    private static readonly nint GetTexParameteriv = Gl.FunctionPointer("glGetTexParameteriv");

    public static int Integer(int name)
    {
        int value;
        ((delegate* unmanaged<int, int*, void>)Function(GetIntegerv))(name, &value);
        return value;
    }

    public static bool Boolean(int name)
    {
        byte value;
        ((delegate* unmanaged<int, byte*, void>)Function(GetBooleanv))(name, &value);
        return value != 0;
    }

    public static bool IsEnabled(int capability) => ((delegate* unmanaged<int, byte>)Function(IsEnabledPointer))(capability) != 0;

    public static void SelectTextureUnit(int unit) => ((delegate* unmanaged<int, void>)Function(ActiveTexturePointer))(unit);

    /// <summary>Of the texture bound to the selected unit.</summary>
    public static int TextureLevel(int level, int name)
    {
        int value;
        ((delegate* unmanaged<int, int, int, int*, void>)Function(GetTexLevelParameteriv))(Texture2D, level, name, &value);
        return value;
    }

    /// <inheritdoc cref="TextureLevel"/>
    public static int TextureParameter(int name)
    {
        int value;
        ((delegate* unmanaged<int, int, int*, void>)Function(GetTexParameteriv))(Texture2D, name, &value);
        return value;
    }

    /// <summary>The texture units that the program's samplers read.</summary>
    public static List<int> SampledUnits(int program)
    {
        List<int> units = [];
        int count;
        ((delegate* unmanaged<int, int, int*, void>)Function(GetProgramiv))(program, ActiveUniforms, &count);
        var name = stackalloc byte[LongestName];
        for (var index = 0; index < count; index++)
        {
            int length, size, type, unit;
            ((delegate* unmanaged<int, int, int, int*, int*, int*, byte*, void>)Function(GetActiveUniform))(
                program, index, LongestName, &length, &size, &type, name);
            if (type != Sampler2D)
                continue;
            var location = ((delegate* unmanaged<int, byte*, int>)Function(GetUniformLocation))(program, name);
            ((delegate* unmanaged<int, int, int*, void>)Function(GetUniformiv))(program, location, &unit);
            units.Add(unit);
        }
        return units;
    }

    private static nint Function(nint pointer) =>
        pointer == 0 ? throw new PlatformNotSupportedException("The window's library keeps GL's state queries hidden.") : *(nint*)pointer;
}
