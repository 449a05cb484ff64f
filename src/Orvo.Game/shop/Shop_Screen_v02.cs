using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The tiered shop screen.</summary>
public sealed class Shop_Screen_v02 : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Stands in until the shop is built: there is nothing of the shop to save yet.</summary>
    public string Get_Save_Data() => "";

    /// <summary>False when a text was saved but cannot be read. Stands in until the shop is built: it reads nothing yet.</summary>
    public bool Set_Save_Data(string data_str) => true;
}
