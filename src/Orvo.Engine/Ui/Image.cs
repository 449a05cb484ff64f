namespace Orvo.Engine.Ui;

/// <summary>A picture in the element's rectangle, tinted by its colour; it takes touches unless told not to.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image()
    {
        RaycastTarget = true;
    }

    public Sprite Sprite { get; set; } = Sprite.Rectangle;

    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown, from 0 to 1 (kept in that range).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
