namespace Orvo.Desktop.Options;

/// <summary>Whether the window smooths the edges of what it draws.</summary>
internal enum AntialiasMode
{
    /// <summary>On where the GPU is real; off on a software GL, and off from the moment frames run long for a stretch.</summary>
    Auto,

    /// <summary>On whatever the driver, as long as it can multisample.</summary>
    On,

    /// <summary>Off: every pixel is drawn once.</summary>
    Off,
}
