using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The few OpenGL functions rlgl does not wrap, taken from raylib itself: its loader keeps a pointer to
/// each function in an exported variable (glad_glGetString and so on), filled when the window opens.
/// These are the very functions raylib calls, on its context, so nothing else needs loading.
/// </summary>
internal static unsafe class RaylibGl
{
    public const uint Renderer = 0x1F01;
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24 = 0x81A6;
    public const uint ColorBufferBit = 0x4000;
    public const uint Nearest = 0x2600;

    private static readonly nint Library = NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var handle) ? handle : 0;

    /// <summary>The function of that OpenGL name, or 0 where the driver or this build of raylib has none.</summary>
    public static nint Function(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, "glad_" + name, out var variable) ? *(nint*)variable : 0;

    /// <summary>What the driver calls itself, such as "llvmpipe (LLVM 15.0.6, 256 bits)"; null when it cannot be asked.</summary>
    public static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Function("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
    }
}
