using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The turntables of the in-level offer, one for each of its buttons, each a stage of its own beside
/// the tracks: a copy of the walker seen whole from the front by its camera, hidden until an offer
/// shows an item on it.
/// </summary>
public static class Shop_Turntable_Builder
{
    public const int Texture_Width = 256;
    public const int Texture_Height = 320;

    private static readonly Vector3 First_Stage = new(420f, 0f, 0f);
    private static readonly Vector3 Stage_Spacing = new(20f, 0f, 0f);
    private static readonly Vector3 Camera_From = new(0f, 1.5f, 5.8f);
    private static readonly Vector3 Camera_At = new(0f, 1.25f, 0f);
    private const float Field_Of_View = 30f;

    public static Shop_Turntable[] Build(Scene scene, Shop_Control shop, int count) =>
        [.. Enumerable.Range(0, count).Select(index => Turntable(scene, shop, First_Stage + (index * Stage_Spacing), index))];

    private static Shop_Turntable Turntable(Scene scene, Shop_Control shop, Vector3 position, int index)
    {
        var stage = new GameObject($"Shop_Turntable_{index}", scene);
        stage.Transform.Position = position;
        var turntable = stage.AddComponent<Shop_Turntable>();
        turntable.Figure = Shop_Preview_Builder.Walker_Copy(stage.Transform, shop);
        turntable.Render_Cam = Shop_Preview_Builder.Render_Cam(stage.Transform, turntable.Figure, Texture_Width, Texture_Height);
        turntable.Render_Cam.Transform.Position = position + Camera_From;
        turntable.Render_Cam.Transform.LookAt(position + Camera_At);
        turntable.Render_Cam.FieldOfView = Field_Of_View;
        stage.SetActive(false);
        return turntable;
    }
}
