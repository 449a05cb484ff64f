/*
 * Composes the main scene from the host's setup. Create starts the build, and Build then makes the
 * controllers one after another, storing most of them in the fields of a single Main_Game_Control.
 * The small helpers each make one object, or one holder with several components, and return what
 * Build has to wire up. Order matters twice: it sets the order of the creation steps, and later
 * calls take the results of earlier ones, as the canvas's UI_Control is passed on to the
 * monetization and shop steps.
 */
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The main scene of the game, composed in code: one instance of every controller with its designer
/// values, the canvas with every screen and popup, the level orders and bonus lists, and the sound
/// effects. The engine runs the creation steps in the order the components are added here: the
/// registry first, then the input dispatcher, then the game state that registers with it.
/// </summary>
public static class Main_Scene
{
    public const string Name = "Main";

    /// <summary>The store identifier of the remove-ads product.</summary>
    public const string Remove_Ads_Product_ID = "orvo.remove_ads";

    public static Scene Create(World world, Main_Scene_Setup setup)
    {
        // Walk_Notifications is static and so outlives a scene. Resetting it before the scene is
        // created means the reset cannot wipe anything the new controllers add to it.
        Walk_Notifications.Reset();
        return world.Scenes.CreateMainScene(Name, scene => Build(scene, setup));
    }

    private static void Build(Scene scene, Main_Scene_Setup setup)
    {
        var main = new GameObject("Main_Game_Control", scene).AddComponent<Main_Game_Control>();
        main.Input_Control = new GameObject("Input_Control", scene).AddComponent<Input_Control>();
        main.Input_Control.GameObject.AddComponent<Arrow_Key_Swipes>();
        main.Game_Control = Game_Control_Builder.Build(scene, setup);
        main.Remote_Config_Control = Remote_Config(scene, setup);
        Start_At(scene, setup.Start_Level);
        main.Section_Control = Sections(scene);
        main.Audio_Control = Sounds(scene);
        Music_Between_Levels(scene);
        main.Camera_Control = Game_Camera_Rig.Build(new GameObject("Cameras", scene).Transform);
        // The canvas has to exist by now: Elements takes its confetti, Monetization its
        // placeholder screen, and the shop steps its UI_Control.
        var ui = Canvas(scene);
        main.UI_Control = ui.UI_Control;
        main.Game_Elements = Elements(scene, ui);
        main.Settings = new GameObject("Settings", scene).AddComponent<Settings>();
        main.Settings.Sample_Object = main.Settings.GameObject;
        main.Analytics_Control = Analytics(scene, setup);
        main.Monetization_Control = Monetization(scene, setup, ui.UI_Control);
        main.Shop_Control = Shop_Builder.Build_Shop(scene, setup.Content.Catalogue);
        main.Achievement_Control = Shop_Builder.Build_Rewards(scene, setup.Content.Catalogue);
        Shop_Builder.Price_Screens(ui.UI_Control, setup.Content.Catalogue);
        // Comes after Build_Shop because it is handed main.Shop_Control, which is assigned only
        // there.
        Shop_Screens_Builder.Build_Preview(scene, ui.UI_Control, main.Shop_Control);
    }

    private static Remote_Config_Control Remote_Config(Scene scene, Main_Scene_Setup setup)
    {
        var remote_config = new GameObject("Remote_Config_Control", scene).AddComponent<Remote_Config_Control>();
        remote_config.Source = setup.Remote_Config;
        return remote_config;
    }

    /// <summary>
    /// With a null level name no Start_At_Level object is made at all, so the scene holds that
    /// component only when the host names a level.
    /// </summary>
    private static void Start_At(Scene scene, string? level_name)
    {
        if (level_name is not null)
        {
            new GameObject("Start_At_Level", scene).AddComponent<Start_At_Level>().Level_Name = level_name;
        }
    }

    /// <summary>
    /// All the sections share one object with their Section_Control. Since creation steps follow
    /// the order of adding, Section_Control's run before those of the sections it refers to.
    /// </summary>
    private static Section_Control Sections(Scene scene)
    {
        var holder = new GameObject("Section_Control", scene);
        var sections = holder.AddComponent<Section_Control>();
        sections.Loader_Section = holder.AddComponent<Loader_Section>();
        sections.Home_Section = holder.AddComponent<Home_Section>();
        sections.Game_Section = holder.AddComponent<Game_Section>();
        sections.Revive_Game_Section = holder.AddComponent<Revive_Game_Section>();
        sections.Level_Complete_Section = holder.AddComponent<Level_Complete_Section>();
        sections.Level_Failed_Section = holder.AddComponent<Level_Failed_Section>();
        sections.Achievement_Unlock_Section = holder.AddComponent<Achievement_Unlock_Section>();
        return sections;
    }

    /// <summary>
    /// The sources are built under the holder before Audio_Control is added, so the creation steps
    /// of the components built there come before its own.
    /// </summary>
    private static Audio_Control Sounds(Scene scene)
    {
        var holder = new GameObject("Audio_Control", scene);
        Sound_Effects.Build_Sources(holder.Transform);
        return holder.AddComponent<Audio_Control>();
    }

    /// <summary>
    /// The AudioSource goes on first, so it is already on the object when Menu_Music is added and
    /// its creation steps run.
    /// </summary>
    private static void Music_Between_Levels(Scene scene)
    {
        var holder = new GameObject("Menu_Music", scene);
        holder.AddComponent<AudioSource>();
        holder.AddComponent<Menu_Music>();
    }

    /// <summary>
    /// The shop screens are added to the canvas just built, through its UI_Control and Screens, so
    /// callers get a Built_Ui that already includes them.
    /// </summary>
    private static Built_Ui Canvas(Scene scene)
    {
        var built = Main_Canvas_Builder.Build(scene);
        Shop_Screens_Builder.Build(built.UI_Control, built.Screens);
        return built;
    }

    private static Game_Elements Elements(Scene scene, Built_Ui ui)
    {
        var elements = new GameObject("Game_Elements", scene).AddComponent<Game_Elements>();
        elements.Confetti_Control = ui.Confetti_Control;
        return elements;
    }

    private static Analytics_Control Analytics(Scene scene, Main_Scene_Setup setup)
    {
        var analytics = new GameObject("Analytics_Control", scene).AddComponent<Analytics_Control>();
        analytics.Service = setup.Analytics;
        return analytics;
    }

    private static Monetization_Control Monetization(Scene scene, Main_Scene_Setup setup, UI_Control ui)
    {
        var monetization = new GameObject("Monetization_Control", scene).AddComponent<Monetization_Control>();
        monetization.Remove_Ads_Product_ID = Remove_Ads_Product_ID;
        // The factory runs here, during the build, and receives the canvas's placeholder screen.
        // When setup.Ad_Network is null, the call and its argument are both skipped and Network
        // becomes null; when the host leaves the property alone, Test_Ads supplies a
        // Test_Ad_Network.
        monetization.Network = setup.Ad_Network?.Invoke(ui.Ad_Placeholder_Screen!);
        return monetization;
    }
}
