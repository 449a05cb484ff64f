using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// A frame of four samples a pixel that the scene and the UI are drawn into, then resolved into the
/// window. The window itself is single-sampled, so turning this off saves the whole cost of the
/// samples, which a window opened with multisampling would go on paying (on a software GL even with
/// GL_MULTISAMPLE disabled). It follows the window's size.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Samples = 4;

    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteFramebuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    private MultisampleTarget()
    {
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)RaylibGl.Function("glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)RaylibGl.Function("glDeleteRenderbuffers");
        _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)RaylibGl.Function("glDeleteFramebuffers");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)RaylibGl.Function("glBindRenderbuffer");
        _renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)RaylibGl.Function("glRenderbufferStorageMultisample");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)RaylibGl.Function("glFramebufferRenderbuffer");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)RaylibGl.Function("glBlitFramebuffer");
    }

    /// <summary>A target for the window as it is; null when the driver offers no multisampled frame.</summary>
    public static MultisampleTarget? TryCreate()
    {
        var target = new MultisampleTarget();
        if (!target.HasFunctions || !target.Fit())
        {
            target.Dispose();
            return null;
        }

        return target;
    }

    /// <summary>Draws from here on go into the target, remade first if the window's size changed; false when it cannot be made at that size.</summary>
    public bool Begin()
    {
        if (!Fit())
        {
            return false;
        }

        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = new Texture2D { Width = _width, Height = _height } });
        return true;
    }

    /// <summary>Averages the samples of each pixel into the window, where later draws and a screenshot find them.</summary>
    public void Resolve()
    {
        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(RaylibGl.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(RaylibGl.DrawFramebuffer, 0);
        _blitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, RaylibGl.ColorBufferBit, RaylibGl.Nearest);
        Rlgl.BindFramebuffer(RaylibGl.ReadFramebuffer, 0);
    }

    public void Dispose() => Release();

    private bool HasFunctions =>
        _genRenderbuffers is not null && _deleteRenderbuffers is not null && _deleteFramebuffers is not null && _bindRenderbuffer is not null
        && _renderbufferStorageMultisample is not null && _framebufferRenderbuffer is not null && _blitFramebuffer is not null;

    private bool Fit()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (_framebuffer != 0 && width == _width && height == _height)
        {
            return true;
        }

        Release();
        _width = width;
        _height = height;
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        _color = Storage(RaylibGl.Rgba8, RaylibGl.ColorAttachment);
        _depth = Storage(RaylibGl.Depth24, RaylibGl.DepthAttachment);
        Rlgl.DisableFramebuffer();
        return Rlgl.FramebufferComplete(_framebuffer);
    }

    private uint Storage(uint format, uint attachment)
    {
        uint name;
        _genRenderbuffers(1, &name);
        _bindRenderbuffer(RaylibGl.Renderbuffer, name);
        _renderbufferStorageMultisample(RaylibGl.Renderbuffer, Samples, format, _width, _height);
        _framebufferRenderbuffer(RaylibGl.Framebuffer, attachment, RaylibGl.Renderbuffer, name);
        _bindRenderbuffer(RaylibGl.Renderbuffer, 0);
        return name;
    }

    private void Release()
    {
        if (_framebuffer == 0)
        {
            return;
        }

        var renderbuffers = stackalloc uint[] { _color, _depth };
        _deleteRenderbuffers(2, renderbuffers);
        var framebuffer = _framebuffer;
        _deleteFramebuffers(1, &framebuffer);
        _framebuffer = 0;
    }
}
