using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The footprints under the logo of the loading screen walk on a beat, as the walker will: each lights
/// up in its turn and fades over the next two beats, so a trail of steps moves along the row.
/// </summary>
public sealed class Loading_Steps : Component
{
    private const float Beat = 0.3f;
    private const float Trail_Beats = 2f;
    private const float Resting_Alpha = 0.25f;

    public List<CanvasGroup> Steps = [];

    protected override void Update()
    {
        var count = Steps.Count;
        if (count == 0)
        {
            return;
        }

        var beats = World.Time.Time / Beat;
        for (var i = 0; i < count; i++)
        {
            // Beats since this step was last lit, from 0 (lit now) to just under the number of steps.
            var since = ((beats - i) % count + count) % count;
            var glow = MathF.Max(0f, 1f - (since / Trail_Beats));
            Steps[i].Alpha = Resting_Alpha + ((1f - Resting_Alpha) * glow);
        }
    }
}
