/*
 * Guards the UI's per-frame paths against managed allocations. Each test first runs the work once
 * so that buffers and caches reach their size, then compares the current thread's allocated byte
 * count before and after repeating it, and demands a difference of exactly zero. RunFrames drives
 * input, dispatch and painting directly, which keeps the rest of the world's frame out of the
 * count, and SilentPainter draws nothing.
 */
using System.Numerics;
using Orvo.Engine.Tests.Fixtures;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

[Collection(AllocationCollection.Name)]
public sealed class UiAllocationTests
{
    [Fact]
    public void Dispatching_a_drag_laying_out_and_painting_allocate_nothing_once_warm()
    {
        var ui = new UiFixture();
        var list = ui.Element("List", Vector2.Zero, new Vector2(600f, 300f));
        var view = list.GameObject.AddComponent<ScrollView>();
        view.Viewport = list;
        list.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", list.Transform);
        content.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 300f));
        var row = content.GameObject.AddComponent<HorizontalLayout>();
        row.FitContentWidth = true;
        view.Content = content;
        // Eight items of 200 make 1,600 units in a 600 viewport, so the drag has room to scroll
        // and items cross the mask's edge.
        for (var i = 0; i < 8; i++)
        {
            var item = ui.Element($"Item{i}", Vector2.Zero, new Vector2(200f, 200f), content.Transform);
            item.GameObject.AddComponent<Image>().Sprite = Sprite.RoundedRectangle(24f);
            item.GameObject.AddComponent<Button>();
            item.GameObject.AddComponent<Shadow>();
            var label = ui.Element("Price", Vector2.Zero, new Vector2(200f, 80f), item.Transform).GameObject.AddComponent<TextLabel>();
            label.Text = "1234567";
            label.AutoShrink = true;
        }

        var painter = new SilentPainter();
        // The warm-up takes the same path as the measured run, so one-time allocations fall before
        // the first reading.
        RunFrames(ui, painter, 30, startX: 200f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(ui, painter, 60, startX: 260f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_counter_set_as_characters_and_laid_out_anew_allocates_nothing()
    {
        var ui = new UiFixture();
        var pill = ui.Element("Pill", Vector2.Zero, new Vector2(400f, 100f));
        var row = pill.GameObject.AddComponent<HorizontalLayout>();
        var label = ui.Element("Count", Vector2.Zero, new Vector2(100f, 100f), pill.Transform).GameObject.AddComponent<TextLabel>();
        // Eleven characters hold any int, the longest being -2147483648. The buffer is on the
        // stack, so it adds nothing to the count.
        Span<char> digits = stackalloc char[11];
        label.SetText("0");
        ui.Test.Step();
        row.Enabled = false;
        row.Enabled = true;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs 5, 1000, 1995 and so on up to 99505, so the text grows from one digit to five
        // inside the measured part and growth has to be free as well.
        for (var count = 5; count < 100_000; count += 995)
        {
            count.TryFormat(digits, out var length);
            label.SetText(digits[..length]);
            // Switching the layout off and on makes it lay out again on each pass, and reading
            // PreferredSize asks for a measurement of the new text.
            row.Enabled = false;
            row.Enabled = true;
            _ = label.PreferredSize;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("99505", label.Text);
    }

    /// <summary>The UI's share of frames with the finger down and dragging, without the rest of the world's frame.</summary>
    private static void RunFrames(UiFixture ui, IUiPainter painter, int frames, float startX)
    {
        for (var i = 0; i < frames; i++)
        {
            // The finger moves two pixels left a frame and lifts in the last one, so the next run
            // begins with a fresh press instead of a jump in the middle of a drag.
            ui.World.Input.FeedPointer(new Vector2(startX - (i * 2f), 80f), down: i < frames - 1);
            ui.World.Input.Latch();
            ui.World.Ui.DispatchPointerEvents();
            ui.World.Ui.Paint(painter);
        }
    }

    /// <summary>
    /// Empty bodies keep the painter's own work out of the measurement; RecordingPainter builds
    /// strings for its calls and would fail the test by itself.
    /// </summary>
    private sealed class SilentPainter : IUiPainter
    {
        public void SetClip(UiRect screenRect)
        {
        }

        public void ClearClip()
        {
        }

        public void DrawShadow(Shadow shadow, Graphic graphic, in UiDrawState state)
        {
        }

        public void DrawImage(Image image, in UiDrawState state)
        {
        }

        public void DrawText(TextLabel label, in UiDrawState state)
        {
        }
    }
}
