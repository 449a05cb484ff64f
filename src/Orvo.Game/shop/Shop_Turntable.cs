using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Placement = Orvo.Game.Wear_Item.e_Wear_Placement;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game;

/// <summary>
/// A copy of the walker turning slowly in front of its own camera, dressed in what the player wears
/// with one offered item on instead of whatever shares its places: the in-level offer shows it where
/// a phone would play the item's video. The stage shows only while an offer uses it.
/// </summary>
public sealed class Shop_Turntable : Component
{
    /// <summary>Degrees a second: a whole turn in six seconds.</summary>
    public const float Turn_Speed = 60f;

    public GameObject Figure = null!;
    public Camera Render_Cam = null!;

    public RenderTexture Texture => Render_Cam.TargetTexture!;

    /// <summary>False, and the stage stays hidden, when the walker has no piece of the item to wear.</summary>
    public bool Show_Item(Shop_Item item)
    {
        var pieces = Figure.GetComponentsInChildren<Wear_Item>(includeInactive: true);
        var offered = new HashSet<Placement>();
        foreach (var piece in pieces)
        {
            if (piece.Name == item.Name)
            {
                offered.UnionWith(piece.Wear_Placements);
            }
        }

        if (offered.Count == 0)
        {
            return false;
        }

        foreach (var piece in pieces)
        {
            var shown = piece.Name == item.Name || (Is_Worn(piece.Name) && !piece.Wear_Placements.Exists(offered.Contains));
            piece.GameObject.SetActive(shown);
        }

        GameObject.SetActive(true);
        return true;
    }

    protected override void Update() =>
        Figure.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Turn_Speed * MathF.PI / 180f * World.Time.DeltaTime);

    private static bool Is_Worn(string item_name) => Orvo.Shop_Control.Get_Shop_Item_With_Name(item_name)?.State == State.In_Use;
}
