namespace Orvo.Game;

/// <summary>
/// The model pieces the walker can wear, each built from primitives over the body it covers. A
/// catalogue item names one of them, by the word in the catalogue file, and gives it its colour.
/// </summary>
public enum Wear_Model
{
    // Hair
    Bob,
    Space_Buns,
    Sun_Hat,
    Crown,

    // Upper wear
    Tee,
    Hoodie,
    Star_Top,

    // Lower wear
    Leggings,
    Long_Skirt,
    Tutu,

    // Shoes
    Sneakers,
    Boots,
    Star_Shoes,

    // Tattoos
    Heart_Tattoo,
    Star_Tattoo,

    // Foot effects
    Sparkles,
    Puffs,
}
