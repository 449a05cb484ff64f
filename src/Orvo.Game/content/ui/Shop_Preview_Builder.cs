using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The shop's live preview, set up far beside every track: a copy of the walker dressed with every
/// item's pieces and wearing what the shop says is worn, a camera drawing only that copy into the
/// texture the shop shows, one viewpoint per category for it to glide to, and the pictures of the
/// item buttons taken from the copy's pieces. The stage is hidden with the shop.
/// </summary>
public static class Shop_Preview_Builder
{
    public const int Preview_Width = 500;
    public const int Preview_Height = 320;
    public const int Whole_Figure_Width = 500;
    public const int Whole_Figure_Height = 410;

    // Out of sight of any level's camera, and the render camera draws the copy alone anyway.
    private static readonly Vector3 Stage_Position = new(400f, 0f, 0f);

    /// <summary>Where each category's camera stands and what it looks at, from in front of the copy (the tattoos from behind, where they are worn): hair, tops, legs, shoes, tattoos, foot effects.</summary>
    private static readonly (Vector3 From, Vector3 At, float Fov)[] Viewpoints =
    [
        (new(0.55f, 2.5f, 2.2f), new(0f, 2.15f, 0f), 34f),
        (new(0.7f, 1.9f, 3.0f), new(0f, 1.55f, 0f), 34f),
        (new(0.7f, 1.2f, 3.2f), new(0f, 0.85f, 0f), 36f),
        (new(0.7f, 1.0f, 2.6f), new(0f, 0.2f, 0f), 30f),
        (new(0.9f, 1.3f, -3.6f), new(0f, 1.0f, 0f), 36f),
        (new(0.8f, 1.1f, 3.2f), new(0f, 0.3f, 0f), 36f),
    ];

    private static readonly Vector3 Whole_Figure_Stage = new(-40f, 0f, 0f);
    private static readonly (Vector3 From, Vector3 At, float Fov) Whole_Figure_Viewpoint = (new(1.2f, 1.6f, 5.2f), new(0f, 1.25f, 0f), 34f);

    public static Shop_Character_View Build(Scene scene, Shop_Control shop, Shop_Screen_v02 screen)
    {
        var stage = new GameObject("Shop_Character_View", scene);
        stage.Transform.Position = Stage_Position;
        var view = stage.AddComponent<Shop_Character_View>();
        var copy = Walker_Copy(stage.Transform, shop);
        copy.AddComponent<Wearing_Control>();
        view.Render_Cam = Render_Cam(stage.Transform, copy, Preview_Width, Preview_Height);
        view.Cameras = [.. Viewpoints.Select((viewpoint, index) => Viewpoint(stage.Transform, $"Viewpoint_{index}", viewpoint))];
        Place(view.Render_Cam, view.Cameras[0]);
        screen.Item_Icons = Icons(scene, copy);
        stage.SetActive(false);
        return view;
    }

    /// <summary>
    /// The list shop's preview: a copy of the walker in what the shop says is worn, seen whole from a
    /// little to the side, on a stage of its own beside the tiered shop's; hidden with the screen.
    /// </summary>
    public static (GameObject Stage, Camera Render_Cam) Build_Whole_Figure(Scene scene, Shop_Control shop)
    {
        var stage = new GameObject("Character_View_Setup", scene);
        stage.Transform.Position = Stage_Position + Whole_Figure_Stage;
        var copy = Walker_Copy(stage.Transform, shop);
        copy.AddComponent<Wearing_Control>();
        var camera = Render_Cam(stage.Transform, copy, Whole_Figure_Width, Whole_Figure_Height);
        Place(camera, Viewpoint(stage.Transform, "Viewpoint", Whole_Figure_Viewpoint));
        stage.SetActive(false);
        return (stage, camera);
    }

    /// <summary>The walker's figure and shoes, dressed in a hidden piece of every item: what it wears is for its owner to show.</summary>
    internal static GameObject Walker_Copy(Transform stage, Shop_Control shop)
    {
        var copy = new GameObject("Walker_Copy", stage);
        var (left, right) = Walker_Figure.Build(copy.Transform);
        Walker_Shoes.Build(copy.Transform, left, right);
        Walker_Wearables.Dress(copy.Transform, shop);
        return copy;
    }

    /// <summary>A camera drawing only the copy into a texture of its own, in the studio light.</summary>
    internal static Camera Render_Cam(Transform stage, GameObject copy, int width, int height)
    {
        var camera = new GameObject("Render_Cam", stage).AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(width, height);
        camera.Subject = copy;
        camera.Lighting = Studio_Light();
        return camera;
    }

    private static Camera Viewpoint(Transform stage, string name, (Vector3 From, Vector3 At, float Fov) viewpoint)
    {
        var camera = new GameObject(name, stage).AddComponent<Camera>();
        camera.Enabled = false;
        camera.Transform.Position = stage.Position + viewpoint.From;
        camera.Transform.LookAt(stage.Position + viewpoint.At);
        camera.FieldOfView = viewpoint.Fov;
        return camera;
    }

    private static void Place(Camera camera, Camera viewpoint)
    {
        camera.Transform.Position = viewpoint.Transform.Position;
        camera.Transform.Rotation = viewpoint.Transform.Rotation;
        camera.FieldOfView = viewpoint.FieldOfView;
    }

    private static Shop_Item_Icons Icons(Scene scene, GameObject copy)
    {
        var icons = new GameObject("Shop_Item_Icons", scene).AddComponent<Shop_Item_Icons>();
        icons.Figure = copy;
        icons.Icon_Camera = new GameObject("Icon_Camera", icons.Transform).AddComponent<Camera>();
        icons.Icon_Camera.Enabled = false;
        icons.Icon_Camera.FieldOfView = 30f;
        icons.Icon_Camera.Lighting = Studio_Light();
        return icons;
    }

    /// <summary>A soft light from the front and above, brighter than a level's, so the clothes show their true colours.</summary>
    internal static RenderSettings Studio_Light() => new()
    {
        AmbientColor = Color.White,
        AmbientIntensity = 0.72f,
        LightColor = Color.White,
        LightIntensity = 0.4f,
        LightDirection = new Vector3(-0.3f, -0.8f, -0.5f),
    };
}
