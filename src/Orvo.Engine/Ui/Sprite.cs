using Orvo.Engine.Rendering;

namespace Orvo.Engine.Ui;

/// <summary>
/// A picture for an image. There are no picture files: a sprite names one of the pictures drawn in
/// code. Shapes (rectangle, rounded rectangle, circle, pill) stretch over the element and take its
/// colour; icons keep their proportions. Coins and tickets bring their own colours and are tinted by
/// the image's colour; the other icons are white, so the image's colour is theirs. A texture sprite
/// shows what a camera drew into a <see cref="RenderTexture"/>, fitted into the element with its
/// proportions kept.
/// </summary>
public readonly record struct Sprite(SpriteShape Shape, float CornerRadius = 0f, RenderTexture? Texture = null)
{
    public static readonly Sprite Rectangle = new(SpriteShape.Rectangle);
    public static readonly Sprite Circle = new(SpriteShape.Circle);
    public static readonly Sprite Pill = new(SpriteShape.Pill);
    public static readonly Sprite Coin = new(SpriteShape.Coin);
    public static readonly Sprite Ticket = new(SpriteShape.Ticket);
    public static readonly Sprite Star = new(SpriteShape.Star);
    public static readonly Sprite Play = new(SpriteShape.Play);
    public static readonly Sprite Gear = new(SpriteShape.Gear);
    public static readonly Sprite MusicNote = new(SpriteShape.MusicNote);
    public static readonly Sprite Vibration = new(SpriteShape.Vibration);
    public static readonly Sprite Sound = new(SpriteShape.Sound);
    public static readonly Sprite Close = new(SpriteShape.Close);
    public static readonly Sprite Check = new(SpriteShape.Check);
    public static readonly Sprite Lock = new(SpriteShape.Lock);
    public static readonly Sprite Hand = new(SpriteShape.Hand);
    public static readonly Sprite Arrow = new(SpriteShape.Arrow);

    /// <summary>A rectangle with rounded corners of the given radius in canvas units (panels use about 24).</summary>
    public static Sprite RoundedRectangle(float cornerRadius) => new(SpriteShape.RoundedRectangle, cornerRadius);

    /// <summary>What a camera drew into the texture; nothing shows until something has.</summary>
    public static Sprite Of(RenderTexture texture) => new(SpriteShape.Texture, 0f, texture ?? throw new ArgumentNullException(nameof(texture)));

    /// <summary>True for the pictures that stretch over the element; false for icons and textures.</summary>
    public bool IsShape => Shape <= SpriteShape.Pill;

    /// <summary>True for the icons drawn in code.</summary>
    public bool IsIcon => !IsShape && Shape != SpriteShape.Texture;
}
