using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Dresses the walker with a piece for every item of the shop that has a look: each piece is one or
/// more hidden objects named exactly after the item, on the parts of the body it covers, with a
/// <see cref="Wear_Item"/> in the item's slots. The walker's <see cref="Wearing_Control"/> then shows
/// what the shop says is worn. Every list's items are dressed, so a switch of lists finds its pieces.
/// </summary>
internal static class Walker_Wearables
{
    public static void Dress(Transform character, Shop_Control shop)
    {
        var anchors = Walker_Anchors.Of(character);
        var dressed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var list in shop.Shop_Lists)
        {
            foreach (var item in list.GetComponentsInChildren<Shop_Item>(includeInactive: true))
            {
                if (item.Look is { } look && dressed.Add(item.Name))
                {
                    Build(new Wear_Piece_Maker(item.Name, [.. item.Toggle_Groups.Select(static group => (Wear_Item.e_Wear_Placement)group)], look.Colour), anchors, look.Model);
                }
            }
        }
    }

    private static void Build(Wear_Piece_Maker maker, Walker_Anchors body, Wear_Model model)
    {
        switch (model)
        {
            case Wear_Model.Bob or Wear_Model.Space_Buns or Wear_Model.Sun_Hat or Wear_Model.Crown:
                Hair_Pieces.Build(maker, body, model);
                break;
            case Wear_Model.Tee or Wear_Model.Hoodie or Wear_Model.Star_Top:
                Top_Pieces.Build(maker, body, model);
                break;
            case Wear_Model.Leggings or Wear_Model.Long_Skirt or Wear_Model.Tutu:
                Lower_Pieces.Build(maker, body, model);
                break;
            case Wear_Model.Sneakers or Wear_Model.Boots or Wear_Model.Star_Shoes:
                Shoe_Pieces.Build(maker, body.Heels, model);
                break;
            case Wear_Model.Heart_Tattoo or Wear_Model.Star_Tattoo:
                Tattoo_Pieces.Build(maker, body, model);
                break;
            case Wear_Model.Sparkles or Wear_Model.Puffs:
                Foot_FX_Pieces.Build(maker, body.Feet, model);
                break;
        }
    }
}
