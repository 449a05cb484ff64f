/*
 * Checks how Settings_Popup keeps three switches in step across the store, the audio control and
 * its icons. Loading at start or opening the popup reads the store, where a missing key counts as
 * on. A press changes the audio control and the icon at once, but the store is written only when
 * the popup closes. Icon alpha shows the state: 1 for on, 0.5 for off.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Settings_Popup_Tests
{
    private readonly Ui_Harness _game = new();

    private Settings_Popup Popup => _game.Ui.Settings_Popup;

    [Fact]
    public void An_empty_store_gives_every_switch_on_with_fully_opaque_icons()
    {
        Popup.Load_Settings_On_Game_Start();

        Assert.True(_game.Audio.SFX_On && _game.Audio.Music_On && _game.Audio.Haptics_On);
        Assert.Equal([1f, 1f, 1f], Icon_Alphas());
    }

    [Theory]
    [InlineData("SFX_Button", Saved_Keys.Settings_SFX_On, 0)]
    [InlineData("Music_Button", Saved_Keys.Settings_Music_On, 1)]
    [InlineData("Haptics_Button", Saved_Keys.Settings_Haptics_On, 2)]
    public void A_switch_turned_off_dims_its_icon_and_reaches_the_store_only_when_the_popup_closes(string button, string key, int icon)
    {
        Open();
        _game.Press("Settings_Popup", button);

        var expected = new[] { 1f, 1f, 1f };
        expected[icon] = 0.5f;
        Assert.Equal(expected, Icon_Alphas());
        // The icon has already changed here, yet the key must still be missing because the popup
        // is open.
        Assert.False(_game.Store.HasKey(key));
        _game.Press("Settings_Popup", "Close_Button");

        Assert.False(Popup.Is_Open);
        // The fallback of 1 makes a key that was never written fail the check, so 0 has to come
        // from the store.
        Assert.Equal(0, _game.Store.GetInt(key, 1));
    }

    /// <summary>The gear pressed again as the popup fades out: the fade that was closing it must not take it away after all.</summary>
    [Fact]
    public void Opened_again_while_it_fades_out_the_popup_comes_back_whole_and_stays()
    {
        Open();
        _game.Press("Settings_Popup", "Close_Button");
        // Three frames are 0.05 s, which catches the popup partway through its closing fade.
        _game.Step(3);

        Popup.Show_Popup();
        // This runs on for 0.3 s, long enough for the earlier closing fade to have ended and
        // hidden the popup if it were still active. The press below then shows that the popup
        // takes input again.
        _game.Settle();

        Assert.True(Popup.Is_Open);
        Assert.Equal(1f, Popup.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
        _game.Press("Settings_Popup", "SFX_Button");
        Assert.False(_game.Audio.SFX_On);
    }

    [Fact]
    public void The_switches_reach_the_audio_control_at_once_and_switching_sound_off_is_silent()
    {
        Open();
        // The click source is stopped first, so that IsPlaying below can only come from the
        // presses that follow.
        _game.Menu_Click.Stop();

        _game.Press("Settings_Popup", "SFX_Button");
        Assert.False(_game.Audio.SFX_On);
        Assert.False(_game.Menu_Click.IsPlaying);
        _game.Press("Settings_Popup", "Music_Button");
        Assert.False(_game.Audio.Music_On);
        _game.Press("Settings_Popup", "SFX_Button");

        Assert.True(_game.Audio.SFX_On);
        // Switching sound back on does click, so the new state is applied before the click is
        // played.
        Assert.True(_game.Menu_Click.IsPlaying);
    }

    [Fact]
    public void Stored_switches_are_applied_at_start_and_read_again_when_the_popup_opens()
    {
        _game.Store.SetInt(Saved_Keys.Settings_Haptics_On, 0);
        Popup.Load_Settings_On_Game_Start();
        Assert.False(_game.Audio.Haptics_On);
        Assert.Equal([1f, 1f, 0.5f], Icon_Alphas());

        // These values change behind the popup's back. The icons follow only because opening reads
        // the store again: haptics returns to full and music dims.
        _game.Store.SetInt(Saved_Keys.Settings_Haptics_On, 1);
        _game.Store.SetInt(Saved_Keys.Settings_Music_On, 0);
        Open();

        Assert.Equal([1f, 0.5f, 1f], Icon_Alphas());
    }

    [Fact]
    public void The_settings_button_of_the_in_level_screen_opens_the_popup()
    {
        _game.Ui.Game_Screen.Show();
        _game.Settle();

        _game.Press("Game_Screen", "Settings_Button");

        Assert.True(Popup.Is_Open);
    }

    private void Open()
    {
        Popup.Show_Popup();
        _game.Settle();
    }

    /// <summary>
    /// The order is SFX, music, haptics; the icon index in the test data relies on it.
    /// </summary>
    private float[] Icon_Alphas() => [Popup.SFX_Icon!.Color.A, Popup.Music_Icon!.Color.A, Popup.Haptics_Icon!.Color.A];
}
