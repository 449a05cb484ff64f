using Orvo.Bench;

// Prints one "name: value" line per figure. Figures are measured against a baseline taken in the
// same run, because these machines are noisy: compare ratios between runs, not raw rates.
if (BareWindow.Requested(args))
{
    return BareWindow.Run();
}

var figures = new FigureWriter(Console.Out);
LoopBenchmark.Run(figures);
AutoplayBenchmark.Run(figures);
BusyStoreBenchmark.Run(figures);
WalkBenchmark.Run(figures);
LevelChangeBenchmark.Run(figures);
WindowLevelChangeBenchmark.Run(figures);
CrowdedLevelBenchmark.Run(figures);
DrawCostBenchmark.Run(figures);
PreviewBenchmark.Run(figures);
ShopBenchmark.Run(figures);
HeardWalkBenchmark.Run(figures);
StartBenchmark.Run(figures);
return 0;
