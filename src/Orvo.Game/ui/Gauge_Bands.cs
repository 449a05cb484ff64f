using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Lights the band of the reward gauge that the needle is over and fades the others back, and makes
/// its label larger, so the multiplier a tap would take reads at a glance.
/// </summary>
public sealed class Gauge_Bands : Component
{
    private const float Faded = 0.55f;
    private const float Lit_Label_Scale = 1.3f;

    public RV_Gauge_Claimer Gauge = null!;

    /// <summary>The coloured band images with the multiplier each stands for.</summary>
    public (Image Band, int Multiplier)[] Bands = [];

    /// <summary>The band labels with the multiplier each names.</summary>
    public (TextLabel Label, int Multiplier)[] Labels = [];

    private Color[] _colours = [];
    private int _lit;

    /// <summary>The multiplier of the band that is lit now; 0 before the gauge has been read.</summary>
    public int Lit => _lit;

    protected override void Awake()
    {
        _colours = new Color[Bands.Length];
        for (var i = 0; i < Bands.Length; i++)
        {
            _colours[i] = Bands[i].Band.Color;
        }
    }

    protected override void OnEnable() => _lit = 0;

    /// <summary>After the gauge's own frame: the band follows the multiplier the gauge read this frame.</summary>
    protected override void LateUpdate()
    {
        var multiplier = Gauge.Current_Multiplier_Amount;
        if (multiplier == _lit)
        {
            return;
        }

        _lit = multiplier;
        for (var i = 0; i < Bands.Length; i++)
        {
            Bands[i].Band.Color = Bands[i].Multiplier == multiplier ? _colours[i] : Fade(_colours[i]);
        }

        foreach (var (label, label_multiplier) in Labels)
        {
            var scale = label_multiplier == multiplier ? Lit_Label_Scale : 1f;
            label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private static Color Fade(Color colour) =>
        new(Blend(colour.R), Blend(colour.G), Blend(colour.B), colour.A);

    private static float Blend(float channel) => channel + ((1f - channel) * Faded);
}
