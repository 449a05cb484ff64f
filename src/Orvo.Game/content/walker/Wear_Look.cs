using Orvo.Engine.Core;

namespace Orvo.Game;

/// <summary>How the walker shows a shop item: one of the model pieces built for it, in the item's colour.</summary>
public sealed record Wear_Look(Wear_Model Model, Color Colour);
