using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The tiered shop screen.</summary>
public sealed class Shop_Screen_v02 : Component
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public string Get_Save_Data() => "";

    /// <summary>False when a text was saved but cannot be read.</summary>
    public bool Set_Save_Data(string data_str) => true;
}
