using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The screen of the bonus level lists.</summary>
public sealed class Bonus_Level_Screen : Component
{
    /// <summary>Coins per ticket.</summary>
    public int Ticket_Price = Shop_Catalogue.Default_Ticket_Price;

    /// <summary>Opens the screen; its lists are built with the screen itself.</summary>
    public void Show() => GameObject.SetActive(true);
}
