using Orvo.Desktop.Options;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Whether this frame is drawn with its edges smoothed, through a <see cref="MultisampleTarget"/>, or
/// straight into the window. Four samples a pixel cost a real GPU next to nothing, but a software GL
/// pays for every one of them on the CPU (most of a frame, at the default window), so by default the
/// smoothing is on only where the GPU is real, and goes off for good once frames run long for a
/// stretch. The log says which was chosen and why.
/// </summary>
internal sealed class Antialiasing : IDisposable
{
    /// <summary>Parts of the names software OpenGL drivers give themselves.</summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "lavapipe", "SwiftShader", "Software Rasterizer", "GDI Generic", "Basic Render Driver"];

    private readonly Log _log;
    private readonly SlowFrameWatch? _watch;
    private MultisampleTarget? _target;

    private Antialiasing(Log log, MultisampleTarget? target, SlowFrameWatch? watch)
    {
        _log = log;
        _target = target;
        _watch = watch;
    }

    public bool IsOn => _target is not null;

    /// <summary>Chooses for the window that is open now, whose frames may take <paramref name="frameTime"/> seconds.</summary>
    public static Antialiasing Choose(AntialiasMode mode, float frameTime, Log log)
    {
        var renderer = RaylibGl.RendererName() ?? "an unnamed driver";
        if (mode == AntialiasMode.Off)
        {
            log.Info("Antialiasing off: asked for with --antialias off");
            return new Antialiasing(log, null, null);
        }

        if (mode == AntialiasMode.Auto && IsSoftware(renderer))
        {
            log.Info($"Antialiasing off: software GL ({renderer}); --antialias on turns it on");
            return new Antialiasing(log, null, null);
        }

        if (MultisampleTarget.TryCreate() is not { } target)
        {
            log.Warning($"Antialiasing off: {renderer} cannot draw a multisampled frame");
            return new Antialiasing(log, null, null);
        }

        log.Info(mode == AntialiasMode.On
            ? $"Antialiasing on: asked for with --antialias on ({renderer})"
            : $"Antialiasing on: 4x multisampling on {renderer}");
        return new Antialiasing(log, target, mode == AntialiasMode.Auto ? new SlowFrameWatch(frameTime) : null);
    }

    /// <summary>Whether the driver's name is one of a software OpenGL, which draws on the CPU.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Call right after BeginDrawing: what is drawn until <see cref="EndFrame"/> is smoothed when on.</summary>
    public void BeginFrame()
    {
        if (_target is not null && !_target.Begin())
        {
            TurnOff("the graphics driver cannot make a multisampled frame of the window's new size");
        }
    }

    /// <summary>Call after the last draw of the frame and before a screenshot: the smoothed frame lands in the window.</summary>
    public void EndFrame() => _target?.Resolve();

    /// <summary>Hears how long each frame took; in the automatic mode a stretch of long frames turns the smoothing off.</summary>
    public void Watch(float frameSeconds)
    {
        if (_target is not null && _watch is not null && _watch.Add(frameSeconds))
        {
            TurnOff($"frames ran long ({_watch.StretchAverageMilliseconds:0.0} ms on average for two seconds, for a frame time of {_watch.FrameTime * 1000f:0.0} ms)");
        }
    }

    public void Dispose() => _target?.Dispose();

    private void TurnOff(string reason)
    {
        _target?.Dispose();
        _target = null;
        _log.Info($"Antialiasing off: {reason}");
    }
}
