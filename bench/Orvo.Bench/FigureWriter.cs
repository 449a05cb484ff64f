using System.Globalization;

namespace Orvo.Bench;

/// <summary>Writes figures as "name: value" lines, the one format the benchmark runner speaks.</summary>
internal sealed class FigureWriter(TextWriter output)
{
    public void Write(string name, double value, string format = "0.###") =>
        output.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");

    /// <summary>A figure that could not be measured on this machine, with the reason.</summary>
    public void Skip(string name, string reason) => output.WriteLine($"{name}: skipped ({reason})");
}
