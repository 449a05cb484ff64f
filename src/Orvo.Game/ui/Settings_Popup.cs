/*
 * Three switch fields sit between the store, the icons and Audio_Control. Opening the popup
 * reloads them from the store, each toggle applies them to the icons and audio at once, and
 * closing writes them back. Load_Settings_On_Game_Start does the load and the apply without
 * opening anything.
 */
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>Switches sound effects, music and haptics; the switches reach the store when the popup closes.</summary>
public sealed class Settings_Popup : Component
{
    private const float Icon_On_Alpha = 1f;
    private const float Icon_Off_Alpha = 0.5f;

    public Image? SFX_Icon;
    public Image? Music_Icon;
    public Image? Haptics_Icon;
    private bool SFX_On = true;
    private bool Music_On = true;
    private bool Haptics_On = true;

    public bool Is_Open => Appear_Motion.Is_Open(GameObject);

    public void Show_Popup()
    {
        // The fields must be loaded before the icons are drawn, or the icons would show the
        // previous state.
        Load_Settings();
        Update_Icons();
        Appear_Motion.Open(GameObject);
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Hide_Popup()
    {
        Save_Settings();
        Appear_Motion.Close(GameObject);
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void SFX_Button_Clicked()
    {
        SFX_On = !SFX_On;
        Settings_Changed();
        // The click is requested after the new state has reached Audio_Control, so it is played
        // under the switch just changed.
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Music_Button_Clicked()
    {
        Music_On = !Music_On;
        Settings_Changed();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Haptics_Button_Clicked()
    {
        Haptics_On = !Haptics_On;
        Settings_Changed();
        Orvo.Audio_Control.Play_Menu_Click();
    }

    public void Restore_Purchases_Clicked() => Orvo.Audio_Control.Play_Menu_Click();

    public void Load_Settings_On_Game_Start()
    {
        Load_Settings();
        Settings_Changed();
    }

    private void Load_Settings()
    {
        var store = Orvo.Game_Control.Store;
        // The second argument is the value used when nothing has been stored yet, and any nonzero
        // number reads as on.
        SFX_On = store.GetInt(Saved_Keys.Settings_SFX_On, Saved_Keys.Switch_On) != 0;
        Music_On = store.GetInt(Saved_Keys.Settings_Music_On, Saved_Keys.Switch_On) != 0;
        Haptics_On = store.GetInt(Saved_Keys.Settings_Haptics_On, Saved_Keys.Switch_On) != 0;
    }

    private void Save_Settings()
    {
        var store = Orvo.Game_Control.Store;
        store.SetInt(Saved_Keys.Settings_SFX_On, SFX_On ? 1 : 0);
        store.SetInt(Saved_Keys.Settings_Music_On, Music_On ? 1 : 0);
        store.SetInt(Saved_Keys.Settings_Haptics_On, Haptics_On ? 1 : 0);
    }

    private void Update_Icons()
    {
        Show_Switch(SFX_Icon, SFX_On);
        Show_Switch(Music_Icon, Music_On);
        Show_Switch(Haptics_Icon, Haptics_On);
    }

    /// <summary>
    /// Just the alpha changes, 1 for on and 0.5 for off, so the icon keeps its tint; a null icon is
    /// skipped.
    /// </summary>
    private static void Show_Switch(Image? icon, bool on) => icon?.Color = icon.Color.WithAlpha(on ? Icon_On_Alpha : Icon_Off_Alpha);

    private void Settings_Changed()
    {
        Update_Icons();
        Orvo.Audio_Control.SFX_On = SFX_On;
        Orvo.Audio_Control.Music_On = Music_On;
        Orvo.Audio_Control.Haptics_On = Haptics_On;
    }
}
