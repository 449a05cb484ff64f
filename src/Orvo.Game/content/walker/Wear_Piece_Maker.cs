using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Makes the pieces of one item: hidden objects named after it, in its slots, in its colour.</summary>
internal sealed class Wear_Piece_Maker(string item_name, List<Wear_Item.e_Wear_Placement> placements, Color colour)
{
    public Color Colour { get; } = colour;

    /// <summary>A hidden piece on a part of the body; shapes added to it move with that part.</summary>
    public Transform Piece(Transform part, Vector3 position, Vector3 euler_angles = default)
    {
        var piece = Walker_Shapes.Part(item_name, part, position, euler_angles);
        piece.GameObject.AddComponent<Wear_Item>().Wear_Placements = [.. placements];
        piece.GameObject.SetActive(false);
        return piece;
    }

    /// <summary>A shape of the item's colour on the piece.</summary>
    public void Add(Transform piece, Shape shape, Vector3 size, Vector3 offset) =>
        Walker_Shapes.Add(piece, shape, Colour, size, offset);
}
