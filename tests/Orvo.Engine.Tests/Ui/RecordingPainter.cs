using System.Globalization;
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

/// <summary>Writes what it is asked to draw: "kind element alpha" and clips with their window rectangle.</summary>
public sealed class RecordingPainter : IUiPainter
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, UiDrawState> States { get; } = [];

    public void SetClip(UiRect screenRect) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"clip {screenRect.X},{screenRect.Y},{screenRect.Width},{screenRect.Height}"));

    public void ClearClip() => Calls.Add("unclip");

    public void DrawShadow(Shadow shadow, Graphic graphic, in UiDrawState state) => Add("shadow", graphic.Name, state);

    public void DrawImage(Image image, in UiDrawState state) => Add("image", image.Name, state);

    public void DrawText(TextLabel label, in UiDrawState state) => Add("text", label.Name, state);

    /// <summary>Where the element's lower left corner lands in window pixels.</summary>
    public Vector2 Corner(string name, UiRect rect) => Vector2.Transform(rect.Min, States[name].Matrix);

    private void Add(string kind, string name, in UiDrawState state)
    {
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"{kind} {name} {state.Alpha:0.###}"));
        States[name] = state;
    }
}
