using System.Diagnostics;
using Orvo.Engine.Core;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The shops over the first level in the real window, the walker waiting for the start: what a frame
/// with the tiered shop, the list shop or a shop pad's offer of three items open costs and allocates
/// against a plain frame of the same level, and what opening the tiered shop costs (building its
/// buttons, and on the first opening picturing their icons) against a plain frame. Each frame steps the game and draws it whole, as the window does. Needs a
/// display; under xvfb-run it measures the software GL a headless machine has.
/// </summary>
internal static class ShopBenchmark
{
    private const float Frame_Time = 1f / 60f;
    private const int Warm_Up_Frames = 30;
    private const int Measured_Frames = 120;

    private const int Reopenings = 5;

    public static void Run(FigureWriter figures)
    {
        using var window = BenchWindow.Open(figures, "shop_frame_vs_plain_frame");
        if (window is null)
        {
            return;
        }

        using var renderers = new WindowRenderers(window.Log);
        var world = Waiting_For_The_Start(ShippedLevel.First().World);
        void Frame()
        {
            world.Step(Frame_Time);
            renderers.Draw(world);
        }

        var shop = Orvo.Game.Orvo.UI_Control.Shop_Screen_v02;
        var plain = Measure(Frame, Warm_Up_Frames, Measured_Frames, out var plain_bytes);
        var first_opening = Time(shop.Show, Frame);
        var open = Measure(Frame, Warm_Up_Frames, Measured_Frames, out var open_bytes);
        var reopening = 0.0;
        for (var round = 0; round < Reopenings; round++)
        {
            shop.Hide();
            Repeat(Frame, Warm_Up_Frames);
            reopening += Time(shop.Show, Frame) / Reopenings;
        }

        shop.Hide();
        var ui_control = Orvo.Game.Orvo.UI_Control;
        ui_control.Shop_Screen_v01.Show();
        var list = Measure(Frame, Warm_Up_Frames, Measured_Frames, out var list_bytes);
        ui_control.Shop_Screen_v01.Hide();
        ui_control.Stomp_Shop_Screen.Show(["", "", ""], "", true);
        var offer = Measure(Frame, Warm_Up_Frames, Measured_Frames, out var offer_bytes);
        ui_control.Stomp_Shop_Screen.Hide();

        figures.Write("plain_waiting_frame_ms", plain.WallMilliseconds, "0.00");
        figures.Write("shop_frame_ms", open.WallMilliseconds, "0.00");
        figures.Write("shop_frame_vs_plain_frame", open.WallMilliseconds / plain.WallMilliseconds, "0.00");
        figures.Write("plain_waiting_frame_bytes", plain_bytes, "0");
        figures.Write("shop_frame_bytes", open_bytes, "0");
        figures.Write("list_shop_frame_vs_plain_frame", list.WallMilliseconds / plain.WallMilliseconds, "0.00");
        figures.Write("list_shop_frame_bytes", list_bytes, "0");
        figures.Write("offer_frame_vs_plain_frame", offer.WallMilliseconds / plain.WallMilliseconds, "0.00");
        figures.Write("offer_frame_bytes", offer_bytes, "0");
        figures.Write("first_shop_opening_vs_plain_frame", first_opening / plain.WallMilliseconds, "0.0");
        figures.Write("shop_reopening_vs_plain_frame", reopening / plain.WallMilliseconds, "0.0");
    }

    /// <summary>The level linked and the loading cover gone, the walker standing at the start.</summary>
    private static World Waiting_For_The_Start(World world)
    {
        for (var frame = 0; !(Orvo.Game.Orvo.Game_Control.Playing && Orvo.Game.Orvo.UI_Control.Game_Screen.Shop_Button!.ActiveInHierarchy && !Orvo.Game.Orvo.UI_Control.Loading_Screen.Takes_Touches); frame++)
        {
            if (frame * Frame_Time > 30f)
            {
                throw new InvalidOperationException("the first level did not come up within 30 s");
            }

            world.Step(Frame_Time);
        }

        return world;
    }

    /// <summary>Frames after a warm-up: their cost, and the bytes they allocated on this thread, per frame.</summary>
    private static FrameCost Measure(Action frame, int warm_up, int frames, out double bytes_per_frame)
    {
        Repeat(frame, warm_up);
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Repeat(frame, frames);
        watch.Stop();
        bytes_per_frame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        process.Refresh();
        return new FrameCost(frames, watch.Elapsed, process.TotalProcessorTime - cpu);
    }

    /// <summary>Milliseconds of wall time of the opening call and the frame that first shows the shop, which draws the icons asked for.</summary>
    private static double Time(Action open, Action frame)
    {
        var watch = Stopwatch.StartNew();
        open();
        frame();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Repeat(Action frame, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
    }
}
