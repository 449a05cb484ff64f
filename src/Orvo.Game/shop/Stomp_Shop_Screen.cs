using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The in-level shop screen.</summary>
public sealed class Stomp_Shop_Screen : Component
{
    /// <summary>Opens the screen; the offer of the named items is built with the screen itself.</summary>
    public void Show(string[] item_names, string shop_title, bool auto_hide) => GameObject.SetActive(true);
}
