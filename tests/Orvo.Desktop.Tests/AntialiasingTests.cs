/*
 * Checks the renderer-name test by which software OpenGL is told from a GPU.
 */
using Orvo.Desktop.Rendering;

namespace Orvo.Desktop.Tests;

public sealed class AntialiasingTests
{
    /// <summary>
    /// The radeonsi row holds "LLVM 15.0.6" just as the llvmpipe row does, so "LLVM" alone must not
    /// count as software. A name that matches nothing known counts as a real GPU.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-13-amd64)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("an unnamed driver", false)]
    public void Software_GL_is_told_from_a_real_GPU_by_the_renderer_name(string renderer, bool software)
    {
        Assert.Equal(software, Antialiasing.IsSoftware(renderer));
    }
}
