/*
 * Binds OpenGL functions at run time as function pointers and names the constants they take. When
 * the class is initialised, Library is loaded first, and Find then looks up each function in the
 * library's exports or else through the platform's lookup function. The drawing classes call the
 * fields like methods. Device asks the driver for its names.
 */
namespace Trundle.Engine.Raylib.Drawing;

using System.Runtime.InteropServices;

/// <summary>The few OpenGL 3.3 calls that Raylib's thin layer leaves out. Needs a window to be open.</summary>
internal static unsafe class OpenGl
{
    public const int SignedByte = 0x1400;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Triangles = 0x0004;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int PolygonOffsetFill = 0x8037;
    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int StaticDraw = 0x88E4;
    public const int StreamDraw = 0x88E0;
    public const int Texture2D = 0x0DE1;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int TextureCompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int Renderbuffer = 0x8D41;
    /// <summary>
    /// Unsigned, unlike the constants above, because Rlgl.BindFramebuffer takes them.
    /// </summary>
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Depth24 = 0x81A6;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x0100;

    private const int VendorName = 0x1F00;
    private const int RendererName = 0x1F01;
    private const int VersionName = 0x1F02;

    /// <summary>
    /// Must stay above the function pointers: static fields are set from top to bottom, and Find
    /// reads this one. A library that can't be loaded throws here, which surfaces as a
    /// TypeInitializationException.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// `unmanaged` without a named convention means the platform's default, which OpenGL uses too.
    /// Nothing compares these types with the C signature, so they must agree with it in number,
    /// order and width.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");

    public static readonly delegate* unmanaged<int, void> FrontFace =
        (delegate* unmanaged<int, void>)Find("glFrontFace");

    public static readonly delegate* unmanaged<int, void> DrawBuffer =
        (delegate* unmanaged<int, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");

    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    public static readonly delegate* unmanaged<int, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<int, nint, nint, void*, void>)Find("glBufferSubData");

    /// <summary>
    /// The last argument is a pointer in C, but with an index buffer bound it is an offset in
    /// bytes, so GeometryBuffer passes 24 to start at index 6.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    /// <summary>
    /// Takes target, samples, format, width and height. With 0 samples it makes an ordinary buffer,
    /// so RenderTarget needs no second call for that.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    /// <summary>
    /// Takes two corners of the source, two of the destination, then the buffers to copy and the
    /// filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    public static GraphicsDevice Device => new(Text(RendererName), $"OpenGL {Text(VersionName)}", Text(VendorName));

    /// <summary>
    /// The driver owns the returned text, so it is copied into a string and not freed. Without a
    /// current context the pointer is null, which ends as an empty string.
    /// </summary>
    private static string Text(int name) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)Find("glGetString"))(name)) ?? "";

    private static nint Find(string name)
    {
        // Windows' opengl32.dll exports only the functions up to OpenGL 1.1, so a name such as
        // glGenRenderbuffers takes the second way there. wglGetProcAddress answers only while a
        // context is current, hence the need for an open window.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        var lookUp = NativeLibrary.GetExport(
            Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        using var text = new Raylib_cs.Utf8Buffer(name);
        return ((delegate* unmanaged<sbyte*, nint>)lookUp)(text.AsPointer());
    }
}
