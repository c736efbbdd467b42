using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace LooseEnds.Tests;

/// <summary>
/// OpenGL without a driver, whose textures hold nothing: for sheets that quads are only compared by. A call that it
/// does not stand in for fails at once, with its name.
/// </summary>
static class TexturelessGl
{
    delegate void GenTexturesCall(uint count, nint names);
    delegate void BindTextureCall(int target, uint name);
    delegate void TexImage2DCall(
        int target,
        int level,
        int format,
        uint width,
        uint height,
        int border,
        int pixelFormat,
        int type,
        nint pixels
    );
    delegate void TexParameterCall(int target, int name, int value);
    delegate void TexSubImage2DCall(
        int target,
        int level,
        int x,
        int y,
        uint width,
        uint height,
        int pixelFormat,
        int type,
        nint pixels
    );
    delegate void DeleteTexturesCall(uint count, nint names);

    static uint lastName;

    /// <summary>The texture parameters set on this thread since it last bound a texture, by their numbers.</summary>
    [ThreadStatic]
    static Dictionary<int, int>? parametersOfThread;

    static Dictionary<int, int> parameters => parametersOfThread ??= [];

    /// <summary>The parameters that had been set on the texture whose storage this thread made last.</summary>
    [ThreadStatic]
    public static Dictionary<int, int>? ParametersAtStorage;

    /// <summary>Kept, so that the collector never takes what the function pointers lead to.</summary>
    static readonly Dictionary<string, Delegate> Calls = new()
    {
        ["glGenTextures"] = (GenTexturesCall)(
            (count, names) =>
            {
                for (var index = 0; index < count; index++)
                    Marshal.WriteInt32(names, index * sizeof(uint), (int)Interlocked.Increment(ref lastName));
            }
        ),
        ["glBindTexture"] = (BindTextureCall)((_, _) => parameters.Clear()),
        ["glTexImage2D"] = (TexImage2DCall)((_, _, _, _, _, _, _, _, _) => ParametersAtStorage = new(parameters)),
        ["glTexParameteri"] = (TexParameterCall)((_, name, value) => parameters[name] = value),
        ["glTexSubImage2D"] = (TexSubImage2DCall)((_, _, _, _, _, _, _, _, _) => { }),
        ["glDeleteTextures"] = (DeleteTexturesCall)((_, _) => { }),
    };

    static readonly Dictionary<string, nint> Addresses = Calls.ToDictionary(
        call => call.Key,
        call => Marshal.GetFunctionPointerForDelegate(call.Value)
    );

    public static GL Api { get; } =
        GL.GetApi(name =>
            Addresses.TryGetValue(name, out var address)
                ? address
                : throw new NotSupportedException($"A sheet without a texture cannot call {name}.")
        );
}
