using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// What the bot knows of one piece on the track: how far along it reaches, which lanes a foot on it
/// would touch (a bit each: left, middle, right), whether it fails the level and what it pays.
/// </summary>
internal readonly record struct Bot_Track_Item(Component Piece, float Near_Z, float Far_Z, int Lanes, bool Fail, int Worth)
{
    public bool Taken => Piece is Crush_Object { Crushed: true } or Ticket_Object { Crushed: true };
}
