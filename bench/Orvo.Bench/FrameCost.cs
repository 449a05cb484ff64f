namespace Orvo.Bench;

/// <summary>Frames drawn in the window, with the wall time and the process's CPU time they took.</summary>
internal readonly record struct FrameCost(int Frames, TimeSpan Wall, TimeSpan Cpu)
{
    public double WallMilliseconds => Wall.TotalMilliseconds / Frames;

    public double CpuMilliseconds => Cpu.TotalMilliseconds / Frames;

    public static FrameCost operator +(FrameCost a, FrameCost b) => new(a.Frames + b.Frames, a.Wall + b.Wall, a.Cpu + b.Cpu);
}
